namespace App;

/// <summary>Hides a wing. Its closing clip calls this when it ends.</summary>
public sealed class DisableKite : Component
{
    internal SceneObject kite = null!;

    public void Disable() => kite.Active = false;
}
