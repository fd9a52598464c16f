using App;

namespace Content;

/// <summary>The pieces that the reward screens share.</summary>
static class RewardWidgets
{
    public const float HeadingHeight = 190;

    /// <summary>
    /// Placed at that offset from its parent's centre, where it rests: its slides start there, and a reset puts it back.
    /// </summary>
    public static SlideUI Resting(this Component widget, float x, float y) => widget.Resting(new SlideUI(), new(x, y));

    /// <summary>
    /// Hidden as the slides expect: transparent, and resting one slide below that offset from its parent's centre, where it
    /// stands once it has risen.
    /// </summary>
    public static SlideUI Lowered(this Component widget, float x, float y)
    {
        var slide = new SlideUI();
        widget.Object.With(new CanvasGroup { Alpha = 0 });
        return widget.Resting(slide, new(x, y - slide.VerticalVal));
    }

    /// <summary>A ribbon with a caption between two icons.</summary>
    public static Image Heading(string key, Colour colour, string icon) =>
        Ui.Picture(RewardArt.Ribbon(colour), 960, HeadingHeight).Named(key).Holding(
            Ui.Icon(icon, 124).At(-312, 22).Turned(12),
            Ui.Icon(icon, 124).At(312, 22).Turned(-12),
            Ui.Caption(key, 76).Sized(490, 110).At(0, 18));

    /// <summary>Unseen and untouchable until the code fades it in.</summary>
    public static Button DeclineButton(string name)
    {
        var size = new Vector2(460, 120);
        var face = Ui.Picture(RewardArt.Pill("REWARD_NO_THANKS", Palette.Quiet, size), size.X, size.Y).Named(name);
        var button = Ui.Pressable(face).Sounding(BtnSEType.Close).At(Anchor.Bottom, 0, HomeScreen.Floor + size.Y / 2);
        button.Conceal();
        return button;
    }

    /// <summary>The mark on a card that says what it costs.</summary>
    public static Image VideoMark(float width = 264, float height = 100) =>
        Ui.Picture(RewardArt.Pill("REWARD_GET", Palette.Prize, new(width, height), "video"), width, height)
            .Named(VideoAdButton.AdButtonName);

    /// <summary>The tick that is stamped on what has been taken.</summary>
    public static Image Check(float size) =>
        Ui.Picture(RewardArt.Stamp("check", Palette.Go), size, size).Named(VideoAdButton.CheckName).Hidden().With(new PopIn());

    /// <summary>Two wheels of rays that turn against each other.</summary>
    public static LightRotator Rays(float size, Colour colour, float opacity)
    {
        var rays = Ui.Element("Rays", new LightRotator());
        return rays.Holding(
            rays.bigLight = Ui.Icon("rays", size).Coloured(colour with { A = opacity }),
            rays.smallLight = Ui.Icon("rays", size * 0.7f).Coloured(Palette.White with { A = opacity }));
    }

    /// <summary>Darkens the scene, and fills it with light and confetti.</summary>
    public static UiRect Celebration() => Ui.Group("Filter",
        Ui.Dimmer(0.66f), Rays(1900, Palette.Yellow, 0.42f).At(0, 100).With(new PopIn()), PaperConfetti.Falling());

    static SlideUI Resting(this Component widget, SlideUI slide, Vector2 place)
    {
        slide.init = place;
        widget.At(place.X, place.Y).Object.Add(slide);
        return slide;
    }

    /// <summary>Springs up to its size each time that it is switched on.</summary>
    sealed class PopIn : Component
    {
        const float Seconds = 0.3f;

        protected override void OnEnabled() => Object.TweenScale(1, Seconds).From(Vector3.Zero).WithEase(Ease.OutBack);
    }
}
