namespace Content;

// Things to press, type in and scroll. Give each the name by which a playtest script should tap it.
public static partial class Ui
{
    /// <summary>A pill with a caption, and before it an icon if one is named. The object is named after the key.</summary>
    public static Button Button(string key, Colour colour, string? icon = null, float width = 520, float height = 140) =>
        Button<Button>(key, colour, icon, width, height);

    public static T Button<T>(string key, Colour colour, string? icon = null, float width = 520, float height = 140)
        where T : Button, new()
    {
        var (inset, iconSize) = (height * 0.28f, height * 0.6f);
        var face = Picture(Art.Pill(colour), width, height).Named(key);
        var left = icon is null ? inset : inset + iconSize * 1.15f;
        var caption = Caption(key, height * 0.42f).Stretched(left, inset, 10, 10 + Art.Edge);
        caption.OutlineColour = (colour * colour).Darker(0.42f);
        if (icon is not null) face.Holding(Icon(icon, iconSize).Docked(Anchor.Left, inset, Art.Edge / 2));
        return Pressable<T>(face.Holding(caption));
    }

    /// <summary>A round button with an icon. The object is named after the icon.</summary>
    public static Button IconButton(string icon, Colour colour, float size = 140) => IconButton<Button>(icon, colour, size);

    public static T IconButton<T>(string icon, Colour colour, float size = 140) where T : Button, new() =>
        Pressable<T>(Picture(Art.Disc(colour), size, size).Named(icon).Holding(Icon(icon, size * 0.58f).At(0, size * 0.04f)));

    /// <summary>Makes any picture a button that squashes when pressed.</summary>
    public static Button Pressable(Graphic face) => Pressable<Button>(face);

    public static T Pressable<T>(Graphic face) where T : Button, new() =>
        face.CatchingHits().Object.Add(new T { TargetGraphic = face, Squashes = true });

    /// <summary>An unseen button as large as its parent.</summary>
    public static Button TapArea(string name) =>
        Element(name, new Image { Colour = Colour.Clear }).Stretched().Object.Add<Button>();

    /// <summary>A line of a list: an icon, a caption, and at the right end whatever is given.</summary>
    public static Image ListRow(string icon, Text caption, SceneObject? end = null, float height = 124)
    {
        var row = Picture(Art.Panel(Palette.Cloud), ContentWidth, height).Named("Row").Holding(
            Icon(icon, 80).Docked(Anchor.Left, 24),
            caption.Aligned(Anchor.Left).Stretched(128, 40 + (end?.UiRect.Size.X ?? 0), 8, 8));
        return end is null ? row : row.Holding(end.UiRect.Docked(Anchor.Right, -24));
    }

    public static TextField TextField(float width, float height, int maxLength)
    {
        var face = Picture(Art.Panel(Palette.White, height / 2), width, height).Named("Field").CatchingHits();
        var display = Plain("", height * 0.52f).Stretched(height * 0.4f, height, 0, 0);
        (display.IsBold, display.Wraps) = (true, false);
        face.Holding(display, Icon("pencil", height * 0.66f).Docked(Anchor.Right, -height * 0.25f));
        return face.Object.Add(new TextField { Display = display, TargetGraphic = face, MaxLength = maxLength });
    }

    /// <summary>An upright view with a thin scrollbar. The content hangs from the top and sets its own height.</summary>
    public static ScrollView Scroll(float width, float height, UiRect content) => Scroll<ScrollView>(width, height, content);

    public static T Scroll<T>(float width, float height, UiRect content) where T : ScrollView, new()
    {
        var viewport = Element("Viewport", new Image()).With(new Mask { ShowsGraphic = false }).Stretched()
            .Holding(content.Docked(Anchor.Top));
        var scrollbar = Scrollbar(height);
        return Element("Scroll", new T { Content = content, Viewport = viewport.UiRect, VerticalScrollbar = scrollbar })
            .Sized(width, height)
            .Holding(viewport, scrollbar);
    }

    static Scrollbar Scrollbar(float height)
    {
        const float Width = 12;
        var handle = Picture(Art.Panel(Palette.Silver, Width / 2), 0, 0).Named("Handle").CatchingHits();
        return Element("Scrollbar", new Scrollbar { Handle = handle.UiRect })
            .Sized(Width, height).At(Anchor.Right, 1.5f * Width).Holding(handle);
    }
}
