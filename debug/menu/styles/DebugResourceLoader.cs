namespace Corvaly;

/// <summary>
/// What the debug widgets are drawn with. The menu must work before any asset has loaded, so there are no sprites:
/// every image is a plain rectangle, and the lettering is the engine's own.
/// </summary>
sealed class DebugResourceLoader
{
    public Sprite? GetDefaultBackgroundSprite() => null;

    public Sprite? GetDefaultButtonSprite() => null;
}
