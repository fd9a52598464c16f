namespace Engine;

/// <summary>
/// A recipe for a tree of objects. The recipe runs once for every instance, so references and handlers inside the tree
/// always point into their own instance; it should take meshes and pictures from a cache.
/// </summary>
public sealed class Template(Func<SceneObject> recipe)
{
    /// <summary>An instance that never wakes, for reading what the template holds.</summary>
    public SceneObject Prototype => field ??= recipe();

    /// <summary>A sleeping instance, to become part of a larger recipe.</summary>
    public SceneObject Build() => recipe();

    /// <summary>A live instance with the template's local pose, under <paramref name="parent"/> or in the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => recipe().Enter(parent);

    /// <summary>A live instance that wakes at the given world pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var instance = recipe();
        instance.LocalPosition = parent?.PointToLocal(position) ?? position;
        instance.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return instance.Enter(parent);
    }
}
