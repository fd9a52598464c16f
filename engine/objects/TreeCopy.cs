using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Duplicates a tree that is already in play. Each component is constructed anew and takes over the fields that can be
/// written; references into the tree, also in arrays and lists, are pointed at the copy. Read-only fields (streams,
/// private collections) and delegates keep what the constructor gave them.
/// </summary>
public static class TreeCopy
{
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The copy goes under <paramref name="parent"/> with the original's local pose and active switch.</summary>
    public static SceneObject Copy(this SceneObject original, SceneObject? parent)
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyShape(original, twins);
        foreach (var (from, to) in twins)
        {
            if (from is Component) CopyFields(from, to, twins);
        }
        foreach (var each in copy.Tree(includeInactive: true)) each.PoseDriver?.ParentChanged();
        return copy.Enter(parent);
    }

    public static T Copy<T>(this T original, SceneObject? parent) where T : Component => original.Object.Copy(parent).Get<T>();

    static SceneObject CopyShape(SceneObject original, Dictionary<object, object> twins)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        twins[original] = copy;
        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            twins[component] = copy.Add(twin);
        }
        return copy.Holding(original.Children.Select(child => CopyShape(child, twins)));
    }

    static void CopyFields(object from, object to, Dictionary<object, object> twins)
    {
        for (var type = from.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                var value = field.GetValue(from);
                if (!field.IsInitOnly && value is not (Delegate or IDisposable)) field.SetValue(to, Remap(value, twins));
            }
        }
    }

    static object? Remap(object? value, Dictionary<object, object> twins)
    {
        switch (value)
        {
            case SceneElement:
                return twins.GetValueOrDefault(value, value);
            case Array array:
                var cloned = (Array)array.Clone();
                for (var i = 0; i < cloned.Length; i++) cloned.SetValue(Remap(array.GetValue(i), twins), i);
                return cloned;
            case IList { IsReadOnly: false } list:
                var fresh = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list) fresh.Add(Remap(item, twins));
                return fresh;
            default:
                return value;
        }
    }
}
