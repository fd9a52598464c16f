namespace Corvaly;

interface IUIDebugBuilder<out T>
{
    T Build(Component? parent);
}

/// <summary>Puts a composite of debug widgets together, live, under a parent.</summary>
abstract class UIDebugBuilder<T> : IUIDebugBuilder<T> where T : UIDebugElement
{
    protected static DebugMenuService DebugMenuService => ServiceLocator.Get<DebugMenuService>();

    public abstract T Build(Component? parent);

    public T Build(string name, Component? parent)
    {
        var built = Build(parent);
        built.Object.Name = name;
        return built;
    }

    /// <summary>Without a parent, the service's own object holds the widget.</summary>
    protected static TElement AddUI<TElement>(string name, Component? parent) where TElement : UIDebugElement, new()
    {
        var element = new SceneObject(name).With(new UiRect()).Add<TElement>();
        DebugMenuService.AddToHierarchy(element, parent);
        return element;
    }

    protected static Text AddText(string name, string value, Component parent)
    {
        var element = AddUI<UIDebugText>(name, parent);
        element.SetText(value);
        return element.Text;
    }
}
