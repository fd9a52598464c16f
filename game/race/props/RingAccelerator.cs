using Corvaly;

namespace App;

/// <summary>A ring in the air that gives a dash, anew at every step that a car is inside it.</summary>
public sealed class RingAccelerator : Component
{
    public static void Accelerate(Collider car)
    {
        car.Object.Get<StandardCarController>().BoostDash();
        car.Object.Get<GliderController>().BoostDash();
        car.Object.GetInParents<SkyDashEffect>().ShowEffect();
        if (car.Object.Tag == Tag.PLAYER) ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.ImpactLight);
    }

    protected override void OnFirstFrame() => TriggerStayed.Where(other => other.IsCar()).Subscribe(Accelerate).AddTo(this);
}
