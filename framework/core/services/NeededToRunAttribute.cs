namespace Corvaly;

/// <summary>
/// Marks a service without which no game can run at all. The locator ends the run with its reason should the service not
/// be made or set up (<see cref="NeededServiceException"/>), rather than leave the player before a screen that never
/// comes.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NeededToRunAttribute : Attribute
{
    public static bool Marks(Type type) => Attribute.IsDefined(type, typeof(NeededToRunAttribute), inherit: false);
}
