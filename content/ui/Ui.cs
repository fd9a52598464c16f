namespace Content;

/// <summary>The widgets that every screen is made of. Each starts centred in its parent; see <see cref="UiPlacement"/>.</summary>
public static partial class Ui
{
    /// <summary>Between a screen's edge and what lies on it.</summary>
    public const float Margin = 40;

    /// <summary>The width of what a dialog holds.</summary>
    public const float ContentWidth = 780;

    /// <summary>A scene's root "UI" with its child "Canvas", which holds the screen.</summary>
    public static SceneObject Root(params IEnumerable<SceneObject> screen) =>
        new SceneObject("UI") { Layer = LayerMask.UiLayer }.With(new PointerRouter()).Holding(Canvas("Canvas").Holding(screen));

    public static Canvas Canvas(string name, int sortingOrder = 0) =>
        Element(name, new Canvas { SortingOrder = sortingOrder }).Sized(Screen.Width, Screen.Height);

    /// <summary>A component on a UI object of its own.</summary>
    public static T Element<T>(string name, T component) where T : Component => Box(name, 100, 100).Object.Add(component);

    public static UiRect Box(string name, float width, float height) =>
        new SceneObject(name) { Layer = LayerMask.UiLayer }.Add(new UiRect { SizeDelta = new(width, height) });

    /// <summary>An empty holder as large as its parent.</summary>
    public static UiRect Group(string name, params IEnumerable<SceneObject> children) => Box(name, 0, 0).Stretched().Holding(children);

    /// <summary>Children at their own sizes, centred, one below the other; as large as they are together.</summary>
    public static StackLayout Column(float spacing, params IEnumerable<SceneObject> children) =>
        Stack("Column", Axis.Y, spacing, children);

    public static StackLayout Row(float spacing, params IEnumerable<SceneObject> children) => Stack("Row", Axis.X, spacing, children);

    public static Image Picture(Sprite? sprite, float width, float height) =>
        Element("Picture", new Image { Sprite = sprite, CatchesHits = false }).Sized(width, height);

    public static Image Icon(string name, float size = 200) => Picture(Art.Icon(name), size, size).Named("Icon");

    /// <summary>Shows what a camera draws.</summary>
    public static RawImage CameraView(float width, float height) =>
        Element("View", new RawImage { CatchesHits = false }).Sized(width, height);

    public static Image Card(float width, float height, Colour? colour = null, Colour? rim = null) =>
        Picture(Art.Card(colour ?? Palette.White, rim), width, height).Named("Card").CatchingHits();

    /// <summary>Darkens and shuts off all that lies behind it.</summary>
    public static Image Dimmer(float opacity = 0.6f) =>
        Element("Dimmer", new Image { Colour = Palette.Ink with { A = opacity } }).Stretched();

    /// <summary>The red dot that says there is something new.</summary>
    public static Image Badge(float size = 56) => Picture(Art.Disc(Palette.Stop), size, size).Named("Badge")
        .Holding(Label("!", size * 0.56f).Stretched(0, 0, 0, size * 0.06f));

    /// <summary>A trough with a bar in it. The result is the trough; <paramref name="fill"/> shows the amount.</summary>
    public static Image Bar(float width, float height, Colour colour, out Image fill) =>
        Picture(Art.Panel(Palette.White, height / 2), width, height).Named("Bar").Holding(
            Picture(Art.Panel(Palette.Ink, height / 2), 0, 0).Named("Trough").Stretched(5),
            fill = Picture(Art.Pill(colour), 0, 0).Named("Fill").Stretched(9));

    static StackLayout Stack(string name, Axis direction, float spacing, IEnumerable<SceneObject> children) =>
        Element(name, new StackLayout { Direction = direction, Spacing = spacing, Alignment = Anchor.Centre })
            .With(new SizeFitter { FitsWidth = true, FitsHeight = true })
            .Holding(children);
}
