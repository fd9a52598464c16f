namespace Corvaly;

/// <summary>Swallows touches, by counted calls. Local blocks end with the scene they were made in; global ones do not.</summary>
public sealed class TouchBlockService : BehaviourService<TouchBlockService>
{
    TouchBlocker? localBlocker, globalBlocker;

    public bool IsLocalBlocking => localBlocker.Exists() && localBlocker.IsBlocking;
    public bool IsGlobalBlocking => globalBlocker is { IsBlocking: true };

    public void BlockLocal()
    {
        if (!localBlocker.Exists()) localBlocker = SceneObject.Spawn("LocalTouchBlocker").Add<TouchBlocker>();
        localBlocker.Block();
    }

    public void UnblockLocal() => localBlocker?.Unblock();

    public void BlockGlobal() => (globalBlocker ??= Object.AddChild("GlobalTouchBlocker").Add<TouchBlocker>()).Block();

    public void UnblockGlobal() => globalBlocker?.Unblock();
}

/// <summary>An unseen layer over the screen, just below the dialogs, that catches touches while any block is outstanding.</summary>
public sealed class TouchBlocker : Component
{
    public const int DefaultSortingOrder = 9999;

    public Graphic Blocker { get; } = new InvisibleRaycastTarget { CatchesHits = false };
    public int Count { get; private set; }
    public bool IsBlocking => Blocker.CatchesHits;

    public void Block() => SetCount(Count + 1);

    public void Unblock() => SetCount(Math.Max(0, Count - 1));

    protected override void OnCreate() =>
        Object.With(new UiRect(), new Canvas { OverridesSorting = true, SortingOrder = DefaultSortingOrder }, Blocker);

    void SetCount(int count) => (Count, Blocker.CatchesHits) = (count, count > 0);
}
