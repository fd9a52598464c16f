namespace App;

/// <summary>Follows the player's car, in step with physics.</summary>
public abstract class AbstractTargetFollower : Component
{
    protected Body? targetRigidbody;
    protected SceneObject? targetPoint;

    public SceneObject? Target { get; private set; }

    protected override void OnFirstFrame() => FindAndTargetPlayer();

    protected override void OnPhysicsStep()
    {
        if (Target is not { IsActiveInScene: true }) FindAndTargetPlayer();
        if (Target.Exists()) FollowTarget(Clock.Delta);
    }

    protected abstract void FollowTarget(float deltaTime);

    protected virtual void FindAndTargetPlayer()
    {
        if ((Scenes.FindTagged(Tag.PLAYER) ?? HiddenPlayer()) is not { } player) return;
        (Target, targetRigidbody, targetPoint) = (player, player.Get<Body>(), player.Child(Const.CAMERA_TARGET_POINT_NAME));
    }

    /// <summary>A car that waits for its entrance is followed too, so that the entrance is seen from where the race will be.</summary>
    static SceneObject? HiddenPlayer() =>
        GameCarModel.Instance().cars is [var car, ..] && car.Exists() && car.Tag == Tag.PLAYER ? car : null;
}

/// <summary>A follower that carries a camera somewhere below it.</summary>
public abstract class PivotBasedCameraRig : AbstractTargetFollower
{
    protected SceneObject m_Cam = null!;

    protected override void OnCreate() => m_Cam = Object.GetInTree<Camera>().Object;
}
