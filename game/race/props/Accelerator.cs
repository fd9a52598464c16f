namespace App;

/// <summary>A booster: it pushes a car for as long as it is inside, and launches it as it leaves.</summary>
public sealed class Accelerator : Component
{
    const float Acceleration = 1000, TurnRate = 10;

    /// <summary>Pushes along the car's own heading, instead of turning the car onto the booster's.</summary>
    internal bool isPlayerForwardAcc;

    public static void DisplayEffect(Collider car) => car.Object.GetInParents<DashEffect>().ShowEffect();

    public void Accelerate(Collider car)
    {
        car.Object.Get<Body>().Push(DirectionFor(car) * Acceleration, ForceKind.Acceleration);
        if (!isPlayerForwardAcc) car.Object.Rotation = Quaternion.Lerp(car.Object.Rotation, Object.Rotation, Clock.Delta * TurnRate);
    }

    public void ExitRegion(Collider car) => car.Object.Get<StandardCarController>().BoostJump(isPlayerForwardAcc, DirectionFor(car));

    protected override void OnFirstFrame()
    {
        TriggerEntered.Where(other => other.IsCar()).Subscribe(DisplayEffect).AddTo(this);
        TriggerStayed.Where(other => other.IsCar()).Subscribe(Accelerate).AddTo(this);
        TriggerLeft.Where(other => other.IsCar()).Subscribe(ExitRegion).AddTo(this);
    }

    Vector3 DirectionFor(Collider car) => (isPlayerForwardAcc ? car.Object : Object).Forward;
}
