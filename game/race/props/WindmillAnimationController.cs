namespace App;

/// <summary>Lets each windmill turn at a pace of its own.</summary>
public sealed class WindmillAnimationController : Component
{
    internal Animator animator = null!;
    internal float speed = 1;

    protected override void OnFirstFrame() => animator.Speed *= speed;
}
