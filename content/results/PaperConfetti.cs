namespace Content;

/// <summary>Scraps of paper and stars that flutter down the screen for as long as they are switched on.</summary>
sealed class PaperConfetti : Component
{
    const int Count = 44;
    const float SwayWidth = 36, Drop = Screen.Height + 100;

    static readonly Colour[] colours =
        [Palette.Yellow, Palette.Pink, Palette.Cyan, Palette.Lime, Palette.Orange, Palette.White, Palette.Lilac];

    float elapsed;

    public static PaperConfetti Falling() =>
        Ui.Element("Confetti", new PaperConfetti()).Holding(Enumerable.Range(0, Count).Select(Scrap));

    protected override void OnEnabled()
    {
        elapsed = 0;
        OnFrame();
    }

    protected override void OnFrame()
    {
        elapsed += Clock.Delta;
        for (var i = 0; i < Count; i++)
        {
            // Each starts above the screen, at a height and with a speed of its own.
            var fallen = elapsed * (260 + 260 * Scatter(i, 0.755f)) - Scatter(i, 0.57f) * Drop / 2;
            var x = (Scatter(i, 0.618f) - 0.5f) * Screen.Width + SwayWidth * MathF.Sin(fallen / 130 + i);
            Object.Children[i].LocalPosition = new(x, Drop / 2 - fallen % Drop, 0);
            Object.Children[i].LocalEuler = new(0, fallen * 0.8f, fallen * 0.3f + i * 47);
        }
    }

    static SceneObject Scrap(int index) => index % 5 == 0
        ? Ui.Icon("star", 52)
        : Ui.Picture(Art.Panel(Palette.White, 5), 22, 38).Coloured(colours[index % colours.Length]);

    /// <summary>Evenly spread over 0..1, without using up the game's random numbers.</summary>
    static float Scatter(int index, float step) => index * step % 1;
}
