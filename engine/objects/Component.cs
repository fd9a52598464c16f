namespace Engine;

/// <summary>A piece of behaviour or state on a <see cref="SceneObject"/>. It is visited only for the hooks it overrides.</summary>
public abstract partial class Component : SceneElement
{
    bool isCreated, isStarted;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>Switching this off stops the component's hooks, not its streams.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a loaded scene.</summary>
    public bool IsRunning => Enabled && !IsDestroyed && Object is { IsActiveInScene: true };

    /// <summary>What <see cref="OnCreate"/> threw, if it did, so that what it was to set up may be missing.</summary>
    public Exception? CreateFailure { get; private set; }

    public bool FailedToCreate => CreateFailure is not null;

    /// <summary>Whether <see cref="OnEnabled"/> was the last of that pair to be called.</summary>
    internal bool IsAnnounced { get; private set; }

    /// <summary>The hook lists that hold this component, as bits.</summary>
    internal int ListedIn { get; set; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(component))]
    public static implicit operator SceneObject?(Component? component) => component?.Object;

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Once, as soon as the object is active in a scene: inside the call that adds, instantiates or activates it.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time the component starts running, the first time right after <see cref="OnCreate"/>.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first of the three hooks below.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Every frame, after tweens and animation have moved things.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Each time the component stops running, the last time right before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    internal static void CallPhysicsStep(Component component)
    {
        BrokenParts.Check(component, nameof(OnPhysicsStep));
        component.OnPhysicsStep();
    }

    internal static void CallFrame(Component component)
    {
        BrokenParts.Check(component, nameof(OnFrame));
        component.OnFrame();
    }

    internal static void CallLateFrame(Component component)
    {
        BrokenParts.Check(component, nameof(OnLateFrame));
        component.OnLateFrame();
    }

    /// <summary>Calls whichever hooks a change of activity is due.</summary>
    internal void Refresh()
    {
        if (!isCreated && !IsDestroyed && Object is { IsActiveInScene: true })
        {
            isCreated = true;
            Log.Guard(this, static self => { BrokenParts.Check(self, nameof(OnCreate)); self.OnCreate(); }, static (self, error) =>
            {
                self.CreateFailure = error;
                Log.Exception(error);
            });
        }
        if (isCreated) Announce(IsRunning);
    }

    internal void Start()
    {
        if (isStarted || !IsAnnounced || Object.Scene is { IsLoaded: false }) return;
        isStarted = true;
        Log.Guard(this, static self => { BrokenParts.Check(self, nameof(OnFirstFrame)); self.OnFirstFrame(); });
        Hooks.Current.List(this);
    }

    /// <summary>The first half of destruction: the last hooks and the announcement, with all subscriptions still alive.</summary>
    internal void Retire()
    {
        if (IsDestroyed) return;
        Announce(false);
        if (isCreated) Log.Guard(this, static self => { BrokenParts.Check(self, nameof(OnDestroy)); self.OnDestroy(); });
        AnnounceDestruction();
    }

    internal override void DestroyNow()
    {
        Retire();
        ReleaseOwned();
        Object.Remove(this);
    }

    void Announce(bool running)
    {
        if (IsAnnounced == running) return;
        IsAnnounced = running;
        if (!running)
        {
            Log.Guard(this, static self => { BrokenParts.Check(self, nameof(OnDisabled)); self.OnDisabled(); });
            return;
        }
        if (isStarted) Hooks.Current.List(this);
        else Hooks.Current.AwaitFirstFrame(this);
        Log.Guard(this, static self => { BrokenParts.Check(self, nameof(OnEnabled)); self.OnEnabled(); });
    }
}
