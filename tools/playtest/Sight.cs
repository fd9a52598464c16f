namespace Playtest;

/// <summary>Something that a tap at <paramref name="Point"/> would reach.</summary>
public sealed record Tappable(SceneObject Target, Vector2 Point)
{
    /// <summary>Its object's name, the end of its path ("Prize2/AdButton"), or a text on it.</summary>
    public bool IsCalled(string name) =>
        $"/{Target}".EndsWith($"/{name}", StringComparison.Ordinal) || Target.AllInTree<Text>().Exists(text => text.Value == name);

    public override string ToString() => $"{Target.Parent?.Name}/{Target.Name}";
}

/// <summary>What a player can read and reach on the screen right now.</summary>
public static class Sight
{
    const float FaintestVisible = 0.05f;

    /// <summary>Where a thing is tried, as fractions of it, in case its middle is covered.</summary>
    static readonly Vector2[] aims = [Anchor.Centre, new(0.5f, 0.3f), new(0.5f, 0.04f), new(0.5f, 0.8f), new(0.1f, 0.5f)];

    /// <summary>The frontmost first.</summary>
    public static List<Tappable> Tappables() => [.. Candidates().Select(Reach).OfType<Tappable>().DistinctBy(each => each.Target)];

    public static Tappable? Find(string name) =>
        Candidates().Where(each => each.Tappable.IsCalled(name)).Select(Reach).FirstOrDefault(each => each is not null);

    public static List<string> Texts() =>
    [
        .. from shown in Canvases.OnScreen()
           where shown.Graphic is Text { Value.Length: > 0 }
           where shown.Alpha * shown.Graphic.Alpha > FaintestVisible && !VisibleArea(shown).IsEmpty
           select ((Text)shown.Graphic).Value,
    ];

    public static string Describe() => $"""
        scenes: {string.Join(", ", Scenes.Loaded)}
        texts: {string.Join(" | ", Texts()).ReplaceLineEndings(" ")}
        tappable: {string.Join(", ", Tappables())}
        """;

    static List<(Tappable Tappable, Rect Area)> Candidates() =>
    [
        .. from shown in Canvases.OnScreen().Reverse()
           where PointerRouter.IsRouting && shown.CatchesHits
           let target = (shown.Graphic.Object.FindInParents<IPressHandler>() as Component)?.Object
           let area = VisibleArea(shown)
           where target is not null && !area.IsEmpty && target.Find<Control>() is null or { IsUsable: true }
           select (new Tappable(target, area.Centre), area),
    ];

    static Tappable? Reach((Tappable Tappable, Rect Area) candidate) => aims
        .Select(aim => candidate.Tappable with { Point = candidate.Area.At(aim) })
        .FirstOrDefault(aimed => PointerRouter.PressTargetAt(aimed.Point) == aimed.Target);

    static Rect VisibleArea(ShownGraphic shown) => shown.Graphic.UiRect.ScreenArea.Overlap(shown.Clip);
}
