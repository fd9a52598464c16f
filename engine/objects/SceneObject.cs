namespace Engine;

/// <summary>
/// A named node of a scene's tree, with a pose and components. A new one lies in no scene and its components sleep,
/// so it can be wired at leisure; they wake when it is added to a scene or put under an object that is in one.
/// </summary>
public sealed partial class SceneObject(string name) : SceneElement
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    public string Layer
    {
        get;
        set => (field, LayerBit) = (value, LayerMask.Of(value));
    } = LayerMask.DefaultLayer;

    public LayerMask LayerBit { get; private set; } = LayerMask.Default;

    public Scene? Scene { get; private set; }
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In a loaded scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among the parent's children or the scene's roots. Too large a value means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>A new object that is live at once, under <paramref name="parent"/> or as a root of the active scene.</summary>
    public static SceneObject Spawn(string name, SceneObject? parent = null) => new SceneObject(name).Enter(parent);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components.Add(component);
        if (component is IPoseDriver driver) (poseDriver = driver).ParentChanged();
        component.Refresh();
        return component;
    }

    /// <summary>Adds components and gives back the object, for building a tree in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added) Add(component);
        return this;
    }

    /// <summary>Adopts children and gives back the object, for building a tree in one expression.</summary>
    public SceneObject Holding(params IEnumerable<SceneObject> adopted)
    {
        foreach (var child in adopted) child.SetParent(this);
        return this;
    }

    /// <summary>A new empty child on the same layer.</summary>
    public SceneObject AddChild(string childName, Vector3 localPosition = default) =>
        new SceneObject(childName) { Layer = Layer, LocalPosition = localPosition }.Enter(this);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with none a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"{this} cannot be put inside itself.");
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        Siblings?.Remove(this);
        Parent = parent;
        if (parent is not null) SetScene(parent.Scene);
        Siblings?.Add(this);
        MarkMoved();
        poseDriver?.ParentChanged();
        if (keepWorldPose) (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.Scale ?? Vector3.One));
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void SetLayerOfTree(string layer)
    {
        Layer = layer;
        foreach (var child in children) child.SetLayerOfTree(layer);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal SceneObject Enter(SceneObject? parent)
    {
        if (parent is null) Scenes.Active.Add(this);
        else SetParent(parent);
        return this;
    }

    /// <summary>Joins the scene without waking anything; <see cref="RefreshActivity"/> follows.</summary>
    internal void BecomeRootOf(Scene scene)
    {
        Siblings?.Remove(this);
        Parent = null;
        SetScene(scene);
        scene.RootList.Add(this);
        MarkMoved();
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        if (ReferenceEquals(component, poseDriver)) poseDriver = null;
    }

    internal void RefreshActivity()
    {
        // The whole tree learns its state before any hook runs, so that a hook finds its neighbours active.
        if (MarkActivity()) RefreshComponents();
    }

    /// <summary>Children go first, so that what they announce still reaches the subscriptions their ancestors own.</summary>
    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.DestroyNow();
        foreach (var component in components.ToArray()) component.Retire();
        AnnounceDestruction();
        foreach (var component in components.ToArray()) component.DestroyNow();
        ReleaseOwned();
        Siblings?.Remove(this);
        (Scene, IsActiveInScene) = (null, false);
    }

    internal bool MarkActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInScene ?? Scene is not null);
        if (active == IsActiveInScene) return false;
        IsActiveInScene = active;
        foreach (var child in children) child.MarkActivity();
        return true;
    }

    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++) components[i].Refresh();
        if (children.Count == 0) return;
        foreach (var child in children.ToArray())
        {
            if (child.Active) child.RefreshComponents();
        }
    }

    void SetScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in children) child.SetScene(scene);
    }
}
