namespace Engine;

/// <summary>A graphic with what its ancestors do to it: fading, cutting, shutting off hits, and the squash of a press.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, float Alpha, Rect Clip, bool CatchesHits, Matrix3x2 Squash);

/// <summary>All running canvases as one back-to-front stack, for drawing and for finding what lies under a pointer.</summary>
public static class Canvases
{
    static readonly PerRun<State> state = new(() => new());

    /// <summary>How far lettering may stick out of its rectangle, in screen pixels.</summary>
    static readonly Vector2 overflow = new(200);

    internal static List<Canvas> Running => state.Value.Running;

    /// <summary>The screen's graphics from back to front. The list is reused by the next call.</summary>
    public static IReadOnlyList<ShownGraphic> OnScreen() => Collect(camera: null);

    /// <summary>The frontmost graphic that catches a hit at this screen pixel.</summary>
    public static Graphic? HitAt(Vector2 pixel)
    {
        var shown = Collect(camera: null);
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var (graphic, _, clip, catchesHits, _) = shown[i];
            var rect = graphic.UiRect;
            if (catchesHits && clip.Contains(pixel) && rect.Area.Contains(rect.ScreenToLocal(pixel))) return graphic;
        }
        return null;
    }

    /// <summary>Appends the screen's UI in screen pixels, sharp for a window with that many pixels to each of them.</summary>
    public static void Draw(UiDrawList list, float pixelsPerUnit)
    {
        RasterCache.Current.BeginFrame(pixelsPerUnit);
        foreach (var shown in Collect(camera: null))
        {
            if (shown.Alpha <= 0 || !MayTouch(shown.Graphic.UiRect.ScreenArea, shown.Clip)) continue;
            var placement = shown.Graphic.Object.WorldMatrix * new Matrix4x4(shown.Squash);
            if (IsFlat(placement)) continue;
            if (CoversScreen(shown))
            {
                list.Clear();
                list.HidesWorld = true;
            }
            shown.Graphic.Draw(new(list, placement, shown.Alpha, shown.Clip));
        }
    }

    /// <summary>Appends the canvases in the world that the camera sees, in world coordinates, the farthest first.</summary>
    public static void DrawWorld(UiDrawList list, Camera camera)
    {
        foreach (var (graphic, alpha, _, _, _) in Collect(camera))
        {
            graphic.Draw(new(list, graphic.Object.DrawMatrix, alpha, Screen.Area));
        }
    }

    static bool CoversScreen(ShownGraphic shown) => shown.Graphic.HidesWhatIsBehind && shown.Alpha * shown.Graphic.Alpha >= 1
        && Vector2.Distance(shown.Graphic.UiRect.ScreenArea.Overlap(shown.Clip).Size, Screen.Size) < 0.5f;

    /// <summary>
    /// Squashed to a line, as a folded panel is, and so on no pixel. Skipping it spares rasterising its pictures before
    /// anyone can see them.
    /// </summary>
    static bool IsFlat(in Matrix4x4 placement) => MathF.Abs(placement.M11 * placement.M22 - placement.M12 * placement.M21) < 1e-6f;

    static bool MayTouch(Rect area, Rect clip) => !new Rect(area.Min - overflow, area.Size + 2 * overflow).Overlap(clip).IsEmpty;

    static List<ShownGraphic> Collect(Camera? camera)
    {
        var (sorted, shown) = (state.Value.Sorted, state.Value.Shown);
        sorted.Clear();
        shown.Clear();
        foreach (var canvas in Running)
        {
            if (canvas.SortsItself && DepthOf(canvas, camera) is { } depth) sorted.Add((depth, sorted.Count, canvas));
        }
        sorted.Sort(static (a, b) => (a.Depth, a.Arrival).CompareTo((b.Depth, b.Arrival)));
        foreach (var (_, _, canvas) in sorted)
        {
            var inherited = new ShownGraphic(null!, 1, Screen.Area, true, Matrix3x2.Identity);
            for (var above = canvas.Object.Parent; above is not null; above = above.Parent)
            {
                if (above.Find<CanvasGroup>() is { } group) inherited = Under(group, inherited);
            }
            Visit(canvas.Object, canvas, inherited, shown);
        }
        return shown;
    }

    /// <summary>Larger is nearer the viewer; none if the canvas is not part of this picture.</summary>
    static double? DepthOf(Canvas canvas, Camera? camera)
    {
        if (canvas.RootCanvas.IsInWorld != camera is not null) return null;
        if (camera is null) return canvas.SortingLayer * (double)uint.MaxValue + canvas.SortingOrder;
        var distance = Vector3.Distance(canvas.Object.Position, camera.Object.Position);
        return camera.Sees.Contains(canvas.Object) && distance <= canvas.MaxDistance ? -distance : null;
    }

    static void Visit(SceneObject node, Canvas owner, ShownGraphic inherited, List<ShownGraphic> shown)
    {
        var (graphic, mask) = (default(Graphic), default(Mask));
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas canvas when canvas != owner && (canvas.OverridesSorting || !canvas.Enabled): return;
                case CanvasGroup group: inherited = Under(group, inherited); break;
                case Control { Squash: not 1 } control:
                    var squash = Matrix3x2.CreateScale(control.Squash, node.UiRect.ScreenArea.Centre);
                    inherited = inherited with { Squash = squash * inherited.Squash };
                    break;
                case Mask { Enabled: true } found: mask = found; break;
                case Graphic { Enabled: true } found: graphic = found; break;
            }
        }
        if (graphic is not null)
        {
            var alpha = mask is { ShowsGraphic: false } ? 0 : inherited.Alpha;
            shown.Add(inherited with { Graphic = graphic, Alpha = alpha, CatchesHits = inherited.CatchesHits && graphic.CatchesHits });
        }
        if (mask is not null) inherited = inherited with { Clip = inherited.Clip.Overlap(node.UiRect.ScreenArea) };
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active) Visit(node.Children[i], owner, inherited, shown);
        }
    }

    static ShownGraphic Under(CanvasGroup group, ShownGraphic inherited) => group.Enabled
        ? inherited with { Alpha = inherited.Alpha * group.Alpha, CatchesHits = inherited.CatchesHits && group.CatchesHits }
        : inherited;

    sealed class State
    {
        public readonly List<Canvas> Running = [];
        public readonly List<(double Depth, int Arrival, Canvas Canvas)> Sorted = [];
        public readonly List<ShownGraphic> Shown = [];
    }
}
