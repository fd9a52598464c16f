using Corvaly;

namespace App;

/// <summary>A pad on the road that starts the boost window of any car crossing it.</summary>
public sealed class DashBoard : Component
{
    public static void Dash(Collider car)
    {
        car.Object.Get<StandardCarController>().BoostDash();
        car.Object.GetInParents<DashEffect>().ShowEffect();
        if (car.Object.Tag == Tag.PLAYER) ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.ImpactLight);
    }

    protected override void OnFirstFrame() => TriggerEntered.Where(other => other.IsCar()).Subscribe(Dash).AddTo(this);
}
