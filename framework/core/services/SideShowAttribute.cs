using System.Reflection;

namespace Corvaly;

/// <summary>
/// Marks a service whose effect only goes with the game, and names its kind. The locator makes such a service safe where
/// it makes it: one whose creation or set-up fails is replaced by its do-nothing form, and the failure is logged once.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SideShowAttribute(string kind) : Attribute
{
    public SideShowBoundary Boundary { get; } = new(kind);

    /// <summary>The boundary that the service's every call passes, and the locator its creation and set-up.</summary>
    public static SideShowBoundary Of<T>() => Of(typeof(T))
        ?? throw new InvalidOperationException($"{typeof(T).Name} is no side show.");

    public static SideShowBoundary? Of(Type type) => type.GetCustomAttribute<SideShowAttribute>()?.Boundary;
}
