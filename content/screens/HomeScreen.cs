/*
 * Builds the home screen's widgets and hands them to the presenter and the view, which reach them
 * through the fields that are set here. Build puts the screen together from one method per entry,
 * each placing its widget against a corner or edge and keeping the lower ones above Floor.
 * Movement comes from two shared clips: one loops on the tap prompt, the other plays when the
 * challenge button loses its lock. Clips find their targets by child name, so renaming a child can
 * stop its animation.
 */
using App;

namespace Content;

/// <summary>What lies over the start line until the player taps: level and name, and the ways to other screens.</summary>
public static class HomeScreen
{
    public const float TileSize = 190;

    /// <summary>The lowest that anything may reach: the banner lies below.</summary>
    public const float Floor = 150 + Ui.Margin;

    const float PulseSeconds = 1.2f, UnlockSeconds = 1.4f;

    /// <summary>
    /// Text and icon swing against each other: at 0 s the text is at 1.04 and the icon at 0.88, at
    /// 0.6 s they are at 0.96 and 1.12. The ripple grows from 0.3 to 1.3 as it fades out, so its
    /// leap back to small is made unseen.
    /// </summary>
    static readonly StateChart beckoning = StateChart.Playing(new Clip(PulseSeconds) { Loops = true }
        .Scale("Text", time => 1 + 0.04f * Wave(time))
        .Scale("Icon", time => 1 - 0.12f * Wave(time))
        .Scale("Ripple", time => 0.3f + time / PulseSeconds)
        .Property<Image>("Ripple", (ripple, time) => ripple.Alpha = 1 - time / PulseSeconds));

    /// <summary>
    /// The padlock shakes up to 16 degrees each way, with a swing that reaches full strength after
    /// 0.5 s. From 1 s to 1.4 s the whole mask, which the empty path stands for, shrinks to
    /// nothing.
    /// </summary>
    static readonly Clip unlocking = new Clip(UnlockSeconds)
        .Euler("Icon", time => Vector3.Forward * 16 * MathF.Sin(time * 28) * Maths.Clamp01(time * 2))
        .Scale("", Keys.Of(Ease.InBack, (UnlockSeconds - 0.4f, 1f), (UnlockSeconds, 0f)));

    /// <summary>
    /// Arguments are evaluated from left to right, and a field is set only once its widget is
    /// complete. LoginBonusEntry.Build therefore runs before presenter.gauge is set, and Challenge
    /// after it.
    /// </summary>
    public static UiRect Build(GameScenePresenter presenter, UIView view, SampleModelSwitcher showroom) => Ui.Group("Home",
        presenter.tapToStart = TapToStart(),
        presenter.gauge = Gauge().Holding(
            presenter.playersNameField = Ui.TextField(400, 76, Const.PLAYERS_NAME_LENGTH_LIMIT).Named("Name")
                .Docked(Anchor.TopLeft, 190, -4),
            LoginBonusEntry.Build(presenter, view).At(Anchor.TopLeft, TileSize / 2, -320)),
        view.menuButton = Ui.IconButton("settings", Palette.Quiet, 130).Docked(Anchor.TopRight, -Ui.Margin, -Ui.Margin)
            .Sounding(BtnSEType.Open),
        presenter.custom = CustomizeEntry.Button(showroom).Docked(Anchor.BottomLeft, Ui.Margin, Floor),
        Challenge(presenter, view),
        presenter.startBoost = StartBoost());

    /// <summary>A square button with a picture and a caption, as all the home screen's entries are.</summary>
    public static Button Tile(string key, string icon, Colour colour) => Ui.Pressable(
        Ui.Card(TileSize, TileSize + Art.Edge, colour, Palette.White).Named(key).Holding(
            Ui.Icon(icon, 112).At(0, 28),
            Ui.Caption(key, 32).Sized(TileSize - 44, 44).At(0, -52))).Sounding(BtnSEType.Open);

    /// <summary>
    /// Goes from 1 down to -1 at half the pulse and back to 1 at its end, so that the loop closes
    /// smoothly.
    /// </summary>
    static float Wave(float time) => MathF.Cos(MathF.Tau * time / PulseSeconds);

    /// <summary>
    /// The animator sits on Prompt because the clip's paths start there. Prompt has no size of its
    /// own and only gives its children a common middle.
    /// </summary>
    static Button TapToStart() => Ui.TapArea("TapToStart").Sounding(BtnSEType.Tap).Holding(
        Ui.Box("Prompt", 0, 0).At(0, 100).With(new Animator { Controller = beckoning }).Holding(
            Ui.Caption("HOME_TAP_TO_START", 92).Sized(940, 120),
            Ui.Picture(Art.Ring(Palette.White, 8), 130, 130).Named("Ripple").At(0, -120),
            Ui.Icon("finger", 150).At(10, -172)));

    static PlayerLevelGauge Gauge()
    {
        // The bar starts at 190, which leaves 10 units between it and the badge.
        const float Badge = 180;
        var gauge = Ui.Element("Gauge", new PlayerLevelGauge()).Sized(760, Badge).Docked(Anchor.TopLeft, Ui.Margin, -Ui.Margin);
        // Both flashes start as white with no opacity, there but unseen.
        var clear = Palette.White with { A = 0 };
        return gauge.Holding(
            Ui.Bar(520, 64, Palette.Yellow, out gauge.bar).Docked(Anchor.TopLeft, 190, -96).Holding(
                gauge.flashBar = Ui.Picture(Art.Panel(Palette.White), 0, 0).Stretched().Coloured(clear)),
            gauge.level = Ui.Picture(Art.Disc(Palette.Purple), Badge, Badge).Named("Level").At(Anchor.Left, Badge / 2).Holding(
                gauge.flashLevel = Ui.Icon("rays", 2 * Badge).Coloured(clear),
                Ui.Caption("HOME_LEVEL", 30).Sized(104, 40).At(0, 44),
                gauge.levelText = Ui.Label("", 84).Sized(124, 96).At(0, -12)));
    }

    /// <summary>The holder stays active, so that the button is locked before the presenter decides whether to unlock it.</summary>
    static ChallengeButton Challenge(GameScenePresenter presenter, UIView view)
    {
        var entry = presenter.challengeButton = Ui.Element("Challenge", new ChallengeButton()).Sized(TileSize, TileSize + Art.Edge);
        // The caption ends at 22 and the number begins at 30, each aligned towards the other, so
        // the gap stays the same for one digit or two.
        var mask = Ui.Picture(Art.Card(Palette.Slate, Palette.White), 0, 0).Named("Lock").Stretched().Holding(
            Ui.Icon("lock", 96).At(0, 34),
            Ui.Caption("HOME_LEVEL", 30).Aligned(Anchor.Right).Sized(104, 44).At(-30, -46),
            entry.level = Ui.Label("", 44).Aligned(Anchor.Left).Sized(56, 52).At(58, -46));
        var badge = Ui.Badge().At(Anchor.TopRight, -12, -12).Hidden();
        entry.mask = mask.With(new Animator());
        // Lasts exactly as long as the clip; a shorter timeline would cut off the shrinking at its
        // end.
        entry.timeLine = entry.Object.Add(
            new Timeline { Seconds = UnlockSeconds, Tracks = { new ClipTrack("Lock", unlocking) { Target = mask } } });
        presenter.challengeBadge = entry.Object.Add(new ChallengeButtonBadge { badge = badge });
        // The badge comes after the mask, to lie over it.
        view.challengeButton = entry.challengeButton = Tile("HOME_CHALLENGE", "trophy", Palette.Blue).Holding(mask, badge);
        return entry.Docked(Anchor.BottomRight, -Ui.Margin, Floor).Holding(entry.challengeButton);
    }

    static Button StartBoost()
    {
        var button = Ui.Button("HOME_START_BOOST", Palette.Prize, "bolt", 520, 150).Docked(Anchor.Bottom, 0, Floor + 20)
            .Sounding(BtnSEType.Tap);
        // The button's own face is the first of the two pictures, so the switching alternates
        // between its normal look and the gold one.
        var face = button.Object.Get<Image>();
        return button.Holding(Ui.Icon("video", 84).At(Anchor.TopRight, -34, -4).Turned(-10))
            .With(new SwitchImageSprite { image = face, images = [face.Sprite!, Art.Pill(Palette.Gold)], time = 0.5f });
    }
}
