namespace App;

/// <summary>From screen pixels to the active scene's canvas.</summary>
public static class CoordinateConversion
{
    /// <summary>The child "Canvas" of the last root on the UI layer that has one.</summary>
    public static UiRect? GetCanvas()
    {
        // Asked every frame while a finger is down, so without a query that allocates.
        var roots = Scenes.Active.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i].Layer == LayerMask.UiLayer && roots[i].FindChild("Canvas") is { } canvas) return canvas.UiRect;
        }
        return null;
    }

    /// <summary>Measured from the canvas's middle. Without a canvas, the origin.</summary>
    public static Vector3 ScreenToCanvas(Vector3 screenPoint) =>
        GetCanvas() is { } canvas ? new((screenPoint.XY / Screen.Size - new Vector2(0.5f)) * canvas.Size, 0) : Vector3.Zero;
}
