namespace Engine;

/// <summary>Looks along its object's +z and draws to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly PerRun<List<Camera>> running = new(() => []);

    public static IReadOnlyList<Camera> Running => running.Value;

    /// <summary>The newest running camera whose object has <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Value.FindLast(static camera => camera.Object.Tag == MainTag);

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height, in metres, of a view without perspective. At 0 the view has perspective.</summary>
    public float OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;
    public LayerMask Sees { get; set; } = LayerMask.All;

    /// <summary>Of the base cameras without a <see cref="Target"/>, the one of greatest depth fills the screen.</summary>
    public float Depth { get; set; }
    public RenderTexture? Target { get; set; }

    /// <summary>Backdrop, light and fog. None: <see cref="Background"/>, under <see cref="Sky.Studio"/>'s light.</summary>
    public Sky? Sky { get; set; }
    public Colour Background { get; set; } = Colour.Clear;

    /// <summary>Overlay cameras and stacks are bookkeeping: screen canvases always lie over the 3D picture.</summary>
    public bool IsOverlay { get; set; }
    public List<Camera> Stack { get; } = [];

    public float Aspect => Target is null ? Screen.Size.X / Screen.Size.Y : (float)Target.Width / Target.Height;

    /// <summary>Screen pixels in x and y, metres in front of the camera in z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Object.DirectionToLocal(point - Object.Position);
        var halfHeight = OrthographicSize > 0 ? OrthographicSize : local.Z * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);
        return new(Screen.Size / 2 + local.XY / halfHeight * (Screen.Size.Y / 2), local.Z);
    }

    protected override void OnEnabled() => running.Value.Add(this);

    protected override void OnDisabled() => running.Value.Remove(this);
}
