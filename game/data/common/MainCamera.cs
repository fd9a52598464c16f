namespace App;

/// <summary>Holds a scene's main camera for whoever finds this object.</summary>
public sealed class MainCamera : Component
{
    internal Camera mainCamera = null!;

    public Camera Camera => mainCamera;
}
