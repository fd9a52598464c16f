/*
 * Pushes the body each physics step in proportion to its distance from the target plus a
 * world-space offset: 2 metres gives 200 newtons.
 */
namespace App;

/// <summary>Pulls its body after a target.</summary>
public sealed class FollowSpring : Component
{
    public const float NewtonsPerMetre = 100;

    internal SceneObject target = null!;
    internal Vector3 offset;

    Body rb = null!;

    protected override void OnCreate() => rb = Object.Get<Body>();

    protected override void OnPhysicsStep() => rb.Push((target.Position + offset - Object.Position) * NewtonsPerMetre);
}
