namespace App;

/// <summary>One visible wheel of a vehicle.</summary>
public sealed class Wheel : Component
{
    internal SceneObject wheel = null!;
    internal Template? tireSpark;

    /// <summary>The spark's Euler angles, and where it sits from the wheel, both in world space.</summary>
    internal Vector3 rotation, offset;

    SceneObject? spark;

    /// <summary>Puts the wheel at a pose given in the space of <paramref name="car"/>, which holds it.</summary>
    public void Move(SceneObject car, Vector3 pos, Quaternion rot) => wheel.PlaceIn(car, pos, rot);

    public void StartSparkEffect() => spark = tireSpark?.Instantiate(wheel.Position + offset, Quaternion.Euler(rotation));

    public void StopSparkEffect() => spark?.Destroy();

    // The spark lies in no stage, and would outlive one that is left before the start.
    protected override void OnDestroy() => StopSparkEffect();
}
