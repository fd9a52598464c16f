namespace App;

/// <summary>A burst where two cars meet. The slower of the two makes it.</summary>
public sealed class CollisionEffects : Component
{
    internal Template effect = null!;
    internal Body rb = null!;
    internal int intervalFrame;

    /// <summary>The first frame in which the next burst may come.</summary>
    long restedFrom;

    // Counted here rather than by a throttling operator, which would take a lock in every frame of the rest.
    // Contacts come in physics steps, before any frame's work, so a burst in frame f allows the next from f + intervalFrame.
    protected override void OnFirstFrame()
    {
        var effectParent = Scenes.FindTagged(Tag.EFFECT_PARENT) ?? CreateEffectParent();
        CollisionEntered.Where(collision => Clock.Frame >= restedFrom && IsOutrun(collision)).Subscribe(collision =>
        {
            restedFrom = Clock.Frame + intervalFrame;
            effect.Instantiate(collision.Point, Quaternion.Identity, effectParent);
        }).AddTo(this);
    }

    bool IsOutrun(Collision collision) => collision.Object.Layer == Layer.CAR
        && !collision.Object.GetInParents<StandardCarController>().Clear
        && rb.Velocity.Length() < collision.Body!.Velocity.Length();

    SceneObject CreateEffectParent()
    {
        var parent = Object.Parent!.Parent!.Child(Const.STAGE_ENV_NAME).AddChild(Const.EFFECT_PARENT_NAME);
        parent.Tag = Tag.EFFECT_PARENT;
        return parent;
    }
}
