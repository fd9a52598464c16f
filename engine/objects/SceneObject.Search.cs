/*
 * Searches the object tree by recursion, in child order. Find scans one object's components, and
 * the parent and tree searches repeat it upwards or downwards, while AllInTree and Tree gather
 * objects through Collect. The throwing variants wrap the nullable ones and take their exception
 * from Missing.
 */
namespace Engine;

// Finding components and descendants. "Find" may come back empty; "Get" and "Child" take absence for a wiring mistake.
// Tree searches go depth first and include the object itself.
public sealed partial class SceneObject
{
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            // A type test, so T may be an interface or base class; the component added first wins.
            if (component is T match) return match;
        }
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw Missing(typeof(T).Name);

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T GetInParents<T>() where T : class => FindInParents<T>() ?? throw Missing($"{typeof(T).Name} on or above it");

    /// <summary>Unless told otherwise, passes over descendants that are switched off.</summary>
    public T? FindInTree<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own) return own;
        foreach (var child in children)
        {
            // A child that is switched off hides its whole subtree, but the object the search
            // starts on is not tested.
            if ((includeInactive || child.Active) && child.FindInTree<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    public T GetInTree<T>(bool includeInactive = false) where T : class =>
        FindInTree<T>(includeInactive) ?? throw Missing($"{typeof(T).Name} on or below it");

    public List<T> AllInTree<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(each => each.components.OfType<T>())];

    public List<SceneObject> Tree(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>By names joined with "/". Sees inactive children.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            // For "a/b", child "a" is asked for "b". The first child named "a" decides: if it
            // lacks "b", a later sibling of the same name is not tried.
            if (head.SequenceEqual(child.Name)) return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
        }
        return null;
    }

    public SceneObject Child(string path) => FindChild(path) ?? throw Missing($"child \"{path}\"");

    internal SceneObject? FirstActive<TKey>(TKey key, Func<SceneObject, TKey, bool> matches)
    {
        // Unlike FindInTree, this tests the starting object's switch too, so Scenes can pass in
        // roots unfiltered. The key travels as an argument so that callers' lambdas need not
        // capture it.
        if (!Active) return null;
        if (matches(this, key)) return this;
        foreach (var child in children)
        {
            if (child.FirstActive(key, matches) is { } found) return found;
        }
        return null;
    }

    void Collect(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.Active) child.Collect(found, includeInactive);
        }
    }

    InvalidOperationException Missing(string what) => new($"\"{this}\" has no {what}.");
}
