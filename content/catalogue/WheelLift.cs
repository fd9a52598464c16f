using App;

namespace Content;

/// <summary>Keeps an over- or undersized wheel on the road, by holding it above its rolling mount instead of on it.</summary>
sealed class WheelLift : Component
{
    /// <summary>A smaller lift does not show.</summary>
    public const float LeastMetres = 0.02f;

    SceneObject vehicle = null!;

    public float Metres { get; init; }

    protected override void OnFirstFrame() => vehicle = Object.GetInParents<Brumble>().Object;

    protected override void OnLateFrame() => Object.LocalPosition = Object.Parent!.DirectionToLocal(vehicle.Up) * Metres;
}
