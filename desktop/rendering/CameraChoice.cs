namespace Desktop;

/// <summary>Which camera's picture counts where several draw to one place.</summary>
static class CameraChoice
{
    /// <summary>The base camera of greatest depth, and of those the newest. With no target: the one for the screen.</summary>
    public static Camera? Into(RenderTexture? target)
    {
        Camera? chosen = null;
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            var camera = Camera.Running[i];
            if (camera.Target == target && !camera.IsOverlay && !(camera.Depth < chosen?.Depth)) chosen = camera;
        }
        return chosen;
    }
}
