using App;

namespace Content;

/// <summary>What both kinds of race show over the road: countdown, time, banners and pause, each in its place.</summary>
public static class RaceScreens
{
    public const float PauseButtonWidth = 600;

    const float PanelWidth = 780, PanelHeight = 640, CaptionY = 210;

    /// <summary>Its pictures start small, turned and unseen, ready to swing in.</summary>
    public static T Countdown<T>(StageTimer timer) where T : CountdownBase, new()
    {
        var countdown = Ui.Element("Countdown", new T { stageTimer = timer }).At(0, CaptionY);
        return countdown.Holding(countdown.startImage = Ui.Group("Pictures",
            countdown.sprite3 = Count(Digit("3", Palette.Red)),
            countdown.sprite2 = Count(Digit("2", Palette.Orange)),
            countdown.sprite1 = Count(Digit("1", Palette.Gold)),
            countdown.spriteGo = Count(Burst("RACE_GO", Palette.Lime, 760))).Hidden());
    }

    /// <summary>It must stay active to run; its <see cref="StageTimer.bg"/> holds the text and can be put anywhere.</summary>
    public static StageTimer Timer(CountType type, float height = 64)
    {
        var text = Ui.Label("00:00:00", height * 0.62f).Named("Time").Aligned(Anchor.Left).Stretched(height * 0.36f, 0, 0, 0);
        (text.Wraps, text.ShrinksToFit) = (false, false);
        var bg = Ui.Picture(Art.Panel(Palette.Ink with { A = 0.55f }, height / 2), height * 3.2f, height)
            .Named("TimePlate").Holding(text);
        return Ui.Element("Timer", new StageTimer { type = type, text = text, bg = bg }).At(Anchor.Top, 0, -220).Holding(bg);
    }

    /// <summary>A word that bursts over the screen, as at the goal.</summary>
    public static FinishSpriteAnimation Banner(string key, Colour colour)
    {
        var picture = Word(key, colour).Hidden();
        return Ui.Element(key, new FinishSpriteAnimation { spriteImage = picture }).At(0, CaptionY).Holding(picture);
    }

    public static Image Word(string key, Colour colour) => Sized(Burst(key, colour, 1000)).Named(key).Turned(5);

    public static Button PauseButton() =>
        Ui.IconButton("pause", Palette.Choice, 130).Docked(Anchor.TopRight, -Ui.Margin, -Ui.Margin).Sounding(BtnSEType.Open).Hidden();

    /// <param name="wayOut">The choice beside going on, <see cref="PauseButtonWidth"/> wide.</param>
    public static UiRect PausePanel(RaceUIView view, Button wayOut)
    {
        var screen = Ui.Group("Pause",
            Ui.Dimmer().Holding(Ui.Card(PanelWidth, PanelHeight).Holding(
                Ui.Picture(Art.Card(Palette.Choice), PanelWidth, 180).Docked(Anchor.Top))),
            Sized(Art.Lettering(() => Ui.TextOf("PAUSE_TITLE"), 480, 110)).At(0, PanelHeight / 2 - 82),
            view.continueButton = Ui.Button("PAUSE_CONTINUE", Palette.Go, "play", PauseButtonWidth).At(0, 10)
                .Sounding(BtnSEType.Close),
            wayOut.At(0, -170).Sounding(BtnSEType.Tap),
            view.closeButton = Ui.IconButton("close", Palette.Stop, 112).At(PanelWidth / 2 - 82, PanelHeight / 2 - 82)
                .Sounding(BtnSEType.Close));
        view.pauseScreen = screen.Object;
        return screen.Hidden();
    }

    static Image Sized(Sprite sprite) => Ui.Picture(sprite, sprite.Size.X, sprite.Size.Y);

    static Image Count(Sprite sprite)
    {
        var picture = Sized(sprite).Turned(90).Coloured(Palette.White with { A = 0 });
        picture.Object.LocalScale = Vector3.Zero;
        return picture;
    }

    static Sprite Digit(string digit, Colour colour)
    {
        const float Side = 440;
        return Drawings.Layered(new(Side),
            (Art.Disc(colour), new(0, 0, Side, Side)),
            (Art.Lettering(() => digit, Side, 380), new(0, 14, Side, 380)));
    }

    /// <summary>Big lettering with a shadow under it, on a splash of light.</summary>
    static Sprite Burst(string key, Colour colour, float side)
    {
        const float Height = 330, Depth = 10;
        var line = new Rect(0, (side - Height) / 2, side, Height);
        return Drawings.Layered(new(side),
            (Art.Icon("rays"), new(0, 0, side, side)),
            (Art.Lettering(() => Ui.TextOf(key), side, Height, Palette.Ink), line with { Y = line.Y + Depth }),
            (Art.Lettering(() => Ui.TextOf(key), side, Height, colour), line));
    }
}
