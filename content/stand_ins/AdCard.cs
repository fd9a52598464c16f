/*
 * Builds the full-screen card for one AdShow and animates it. The static Build makes the
 * component, and the instance Build assembles the objects, filling the fields and the scenery list
 * on the way. OnFrame then reads the ad's state and sets positions, angles and fade from the
 * elapsed time itself, so no animation state is kept and nothing drifts. The cross only calls
 * Dismiss on the ad; StandInScreens takes the card away once the ad is over.
 */
using Device;

namespace Content;

/// <summary>
/// What plays in place of a full-screen ad: a buggy on its way, a ring that counts down, and a cross. It runs on the real clock.
/// </summary>
sealed class AdCard(AdShow ad) : Component
{
    const float WindowWidth = 860, WindowHeight = 720, RoadHeight = 150, TileWidth = 600;
    const float FadeSeconds = 0.12f, WheelDegreesPerSecond = 720;

    readonly List<(UiRect Strip, float Speed)> scenery = [];
    /// <summary>
    /// Filled in by the instance Build. OnFrame uses them unchecked, so the whole tree must be
    /// assembled before it first runs.
    /// </summary>
    SceneObject rays = null!, buggy = null!, tick = null!, hint = null!, earned = null!;
    SceneObject[] wheels = [];
    CanvasGroup fade = null!;
    Image ring = null!;
    Text seconds = null!;

    bool IsRewarded => ad.Format == AdFormat.RewardedVideo;

    public static SceneObject Build(AdShow ad) => new AdCard(ad).Build();

    protected override void OnCreate() => OnFrame();

    protected override void OnFrame()
    {
        var time = ad.Elapsed;
        fade.Alpha = Maths.Clamp01(time / FadeSeconds);
        rays.LocalEuler = new(0, 0, -10 * time);
        // The absolute value of the sine makes hops instead of a sway: the height runs between 70
        // and 84, while the drift goes 40 to each side.
        buggy.UiRect.AnchoredPosition = new(40 * MathF.Sin(1.6f * time), 70 + 14 * MathF.Abs(MathF.Sin(7 * time)));
        buggy.LocalEuler = new(0, 0, 2.5f * MathF.Sin(5 * time));
        foreach (var wheel in wheels) wheel.LocalEuler = new(0, 0, -WheelDegreesPerSecond * time);
        // The drawings repeat every 600, so the jump back at that shift is not seen: after one
        // second the road, at speed 1100, stands at -500.
        foreach (var (strip, speed) in scenery) strip.AnchoredPosition = new(-(speed * time % TileWidth), strip.AnchoredPosition.Y);

        ring.FillAmount = ad.Progress;
        // Rounded up, so 0.2 s left still reads 1. The text is emptied once the ad is watched, as
        // the tick then shows in its place.
        seconds.Value = ad.IsWatched ? "" : $"{MathF.Ceiling(ad.SecondsLeft)}";
        tick.Active = ad.IsWatched;
        earned.Active = ad.IsWatched && IsRewarded;
        // Only a rewarded ad swaps the hint for the reward line; any other keeps it to the end.
        hint.Active = !earned.Active;
    }

    // The ground catches every press, and the card routes its own in case the game has stopped listening.
    SceneObject Build() => Ui.Element("AdCard", this).Stretched().With(fade = new(), new PointerRouter()).Holding(
        Ui.Element("Ground", new Image { Colour = Palette.Purple }).Stretched(),
        rays = Ui.Icon("rays", 2600).Coloured(Palette.White with { A = 0.22f }),
        Ui.Caption("AD_TITLE", 120).At(0, 610),
        Ui.Card(WindowWidth + 80, WindowHeight + 200).Holding(
            Window().Docked(Anchor.Top, 0, -40),
            Ui.Localize(Ui.Plain("", 46), "AD_STAND_IN").At(Anchor.Bottom, 0, 88)).At(0, 40),
        Countdown().At(0, -570),
        hint = Ui.Caption(IsRewarded ? "AD_WAIT_FOR_REWARD" : "AD_BACK_SOON", 54).Sized(960, 90).At(0, -740),
        earned = Ui.Caption("AD_REWARD_EARNED", 76).Coloured(Palette.Yellow).At(0, -740),
        StandInScreens.Cross(ad, "AdClose", 120).Docked(Anchor.TopRight, -Ui.Margin, -Ui.Margin));

    /// <summary>
    /// The strips are listed from far to near, at speeds 60, 240 and 1100, which gives the view its
    /// depth.
    /// </summary>
    Image Window() => Ui.Picture(Sky(), WindowWidth, WindowHeight).Named("Window").With(new Mask()).Holding(
        Strip("clouds", height: 200, bottom: 480, speed: 60),
        Strip("hills", height: 260, bottom: RoadHeight - 2, speed: 240),
        Strip("road", RoadHeight, bottom: 0, speed: 1100),
        Ui.Picture(Art.Circle(Palette.Ink with { A = 0.3f }), 520, 44).At(Anchor.Bottom, 0, 72),
        buggy = Ui.Box("Buggy", 480, 400).Docked(Anchor.Bottom).Holding(
        [
            Ui.Picture(Art.Icon("buggy"), 480, 320).Docked(Anchor.Top, 0, -12),
            .. wheels = [Wheel(size: 150, x: -125), Wheel(size: 132, x: 135)],
        ]),
        // The mask cuts square; this rounds its corners off in the card's white.
        Ui.Picture(Art.Frame(Palette.White, radius: 64, width: 28), 0, 0).Stretched(-26));

    static Image Wheel(float size, float x) => Ui.Icon("buggy_wheel", size).At(Anchor.Bottom, x, size / 2);

    UiRect Strip(string drawing, float height, float bottom, float speed)
    {
        // Neighbours overlap a little, or the window's pixels would show a seam.
        var tiles = Enumerable.Range(0, 3)
            .Select(i => Ui.Picture(Art.Icon(drawing), TileWidth + 4, height).Docked(Anchor.Left, i * TileWidth - 2));
        // Three tiles are needed: shifted by almost 600, their 1800 still leave 1200 to cover the
        // window's 860, where two would leave only 600.
        var strip = Ui.Box(drawing, 3 * TileWidth, height).Docked(Anchor.BottomLeft, 0, bottom).Holding([.. tiles]);
        scenery.Add((strip, speed));
        return strip;
    }

    Image Countdown() => Ui.Picture(Art.Circle(Palette.Ink), 210, 210).Named("Countdown").Holding(
        Ui.Picture(Art.Ring(Palette.White with { A = 0.2f }, 12), 0, 0).Stretched(12),
        ring = Ui.Element("Ring", new Image { Sprite = Art.Ring(Palette.Yellow, 12), Fill = Fill.Clockwise }).Stretched(12),
        seconds = Ui.Label("", 96).Stretched(),
        tick = Ui.Icon(IsRewarded ? "gift" : "check", 110));

    /// <summary>
    /// Art.Shape caches by the finished SVG text, so a later card reuses this sprite.
    /// </summary>
    static Sprite Sky() => Art.Shape(new(WindowWidth, WindowHeight), default, $"""
        <linearGradient id="sky" x2="0" y2="1">
          <stop stop-color="{Art.Hex(Palette.Azure)}"/><stop offset="0.7" stop-color="{Art.Hex(Palette.Ice)}"/>
        </linearGradient>
        <rect width="{WindowWidth}" height="{WindowHeight}" fill="url(#sky)"/>
        <circle cx="710" cy="130" r="70" fill="{Art.Hex(Palette.Lemon)}"/>
        """);
}
