namespace Content;

/// <summary>Keeps an over- or undersized wheel on the road, by holding it above its rolling mount instead of on it.</summary>
sealed class WheelLift : Component
{
    /// <summary>A smaller lift does not show.</summary>
    public const float LeastMetres = 0.02f;

    SceneObject car = null!;

    public float Metres { get; init; }

    protected override void OnFirstFrame() => car = Object.GetInParents<Body>().Object;

    protected override void OnLateFrame() => Object.LocalPosition = Object.Parent!.DirectionToLocal(car.Up) * Metres;
}
