using Content;

namespace Desktop;

/// <summary>Draws the 3D pictures that the UI shows: stills of models once, cameras' textures in every frame they are seen.</summary>
sealed class PictureTaker(Gpu gpu, WorldPainter world, EdgeSmoother smoother)
{
    /// <summary>A long lens, which keeps a model's proportions.</summary>
    const float StillFieldOfView = 22;

    /// <summary>The share of a still's width that its subject takes.</summary>
    const float StillFill = 0.94f;

    /// <summary>A live picture grows in steps of this share, so that a growing card does not need a new one each frame.</summary>
    const float SizeStep = 1 / 16f;

    /// <summary>The size of the list cells' stills, which are shown at half size.</summary>
    const int RehearsalPixels = 320;

    readonly Dictionary<RenderTexture, float> shownScales = [];

    /// <summary>
    /// Takes a still of a plain box and forgets it. A window's first still costs many frames' time, for shaders and code
    /// that are made ready on first use, so it is taken before anything is shown rather than in a list's first frame.
    /// </summary>
    public void Rehearse()
    {
        var box = new ModelPicture(RehearsalPixels, () => new SceneObject("Rehearsal")
            .With(new MeshRenderer { Mesh = Shapes.Box(Vector3.One) }));
        Take(box, scale: 0.5f);
        gpu.Textures.Drop(box);
    }

    /// <param name="mostStills">Any more stay blank for now, and have their turn in a later frame.</param>
    public void TakeThoseIn(UiDrawList ui, float pixelsPerUnit, int mostStills)
    {
        foreach (var still in world.StillsShown) Take(still, scale: 1);
        world.StillsShown.Clear();
        foreach (var live in world.LivePicturesShown) shownScales[live] = 1;
        world.LivePicturesShown.Clear();
        foreach (var batch in ui.Batches)
        {
            if (batch.Texture is PixelTexture) continue;
            var (area, uvSize) = Extent(ui.Vertices.Slice(batch.FirstVertex, batch.VertexCount));
            if (area.Overlap(batch.Clip).Overlap(Screen.Area).IsEmpty) continue;
            var fullSize = new Vector2(batch.Texture.Width, batch.Texture.Height);
            var scales = area.Size * pixelsPerUnit / (Vector2.Max(uvSize, new(SizeStep)) * fullSize);
            var scale = MathF.Max(scales.X, scales.Y);
            if (batch.Texture is ModelPicture still && mostStills > 0 && Take(still, scale)) mostStills--;
            if (batch.Texture is not RenderTexture { IsReleased: false } live) continue;
            shownScales[live] = MathF.Max(shownScales.GetValueOrDefault(live), scale);
        }
        foreach (var (live, scale) in shownScales) Take(live, scale);
        shownScales.Clear();
    }

    /// <summary>False if the picture is there already. One that is shown small is taken at half its size.</summary>
    public bool Take(ModelPicture still, float scale)
    {
        var size = scale <= 0.5f ? still.Width / 2 : still.Width;
        if (gpu.Textures.Find(still)?.Width >= size) return false;
        var subject = SubjectOf(still);
        var renderers = subject.AllInTree<MeshRenderer>().FindAll(renderer => renderer.Enabled);
        var camera = subject.FindInTree<Camera>();
        var points = still.Focus is { } focus ? Corners(focus) : renderers.SelectMany(Skinning.WorldPositions);
        var view = camera is null
            ? Framing([.. points], Quaternion.Euler(still.View))
            : new(Viewpoint.Of(camera.Object.DrawMatrix), camera.FieldOfView, aspect: 1, camera.Near, camera.Far);

        // A model is taken at twice the size and halved, for clean edges. A landscape would take too long that way.
        var picture = world.Draw(renderers, view, camera is null ? size * 2 : size, camera?.Sky);
        Keep(still, picture, size, size).MakeSmallerCopies(staysSharp: true);
        return true;
    }

    /// <summary>Without a running camera the texture keeps its last picture.</summary>
    public void Take(RenderTexture live, float scale)
    {
        scale = Math.Clamp(MathF.Ceiling(scale / SizeStep - 0.01f) * SizeStep, SizeStep, 1);
        var (width, height) = ((int)MathF.Ceiling(live.Width * scale), (int)MathF.Ceiling(live.Height * scale));
        if (CameraChoice.Into(live) is { } camera) Keep(live, world.Draw(camera, width, height), width, height);
    }

    /// <summary>A broken model is logged and leaves its picture blank, as a broken hook does not stop the frame.</summary>
    static SceneObject SubjectOf(ModelPicture still)
    {
        try
        {
            return still.Subject();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return new("Nothing");
        }
    }

    static (Rect Area, Vector2 UvSize) Extent(ReadOnlySpan<UiVertex> vertices)
    {
        var (min, max) = (new Vector4(float.MaxValue), new Vector4(float.MinValue));
        foreach (var vertex in vertices)
        {
            var both = new Vector4(vertex.Position.XY, vertex.Uv.X, vertex.Uv.Y);
            (min, max) = (Vector4.Min(min, both), Vector4.Max(max, both));
        }
        return (Rect.Spanning(min.AsVector2(), max.AsVector2()), new(max.Z - min.Z, max.W - min.W));
    }

    static IEnumerable<Vector3> Corners(Bounds box) =>
        Enumerable.Range(0, 8).Select(corner => box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2));

    /// <summary>The nearest view along <paramref name="rotation"/> that holds all the points.</summary>
    static View Framing(Vector3[] points, Quaternion rotation)
    {
        var slope = MathF.Tan(StillFieldOfView / 2 * Maths.DegreesToRadians) * StillFill;
        var seen = points.DefaultIfEmpty().Select(point => rotation.Inverted * point).ToArray();
        // Each side of the view is pushed in until it touches a point; opposite sides then meet at the eye.
        var most = seen.Select(point => point.XY - new Vector2(point.Z * slope)).Aggregate(Vector2.Max);
        var least = seen.Select(point => point.XY + new Vector2(point.Z * slope)).Aggregate(Vector2.Min);
        var eye = new Vector3((most + least) / 2, -MathF.Max(most.X - least.X, most.Y - least.Y) / (2 * slope));
        var distance = MathF.Max(seen.Max(point => point.Z) - eye.Z, 0.01f);
        var pose = Matrix4x4.CreateTranslation(eye) * Matrix4x4.CreateFromQuaternion(rotation);
        return new(Viewpoint.Of(pose), StillFieldOfView, aspect: 1, distance / 20, distance * 20);
    }

    GpuTexture Keep(Texture texture, GpuTexture picture, int width, int height)
    {
        var kept = gpu.Textures.Find(texture);
        if (kept is null || kept.Width != width || kept.Height != height) kept = gpu.Textures.Put(texture, new(width, height));
        kept.DrawInto(withDepth: false);
        smoother.Copy(picture, toWindow: false);
        return kept;
    }
}
