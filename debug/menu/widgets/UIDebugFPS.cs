namespace Corvaly;

/// <summary>The frame counter: the rate reached, and the rate that the processor's work alone would allow.</summary>
sealed class UIDebugFPS : UIDebugElement
{
    const float UpdateInterval = 0.5f;

    /// <summary>A steady 60 adds up to a hair less, which must not read 59.</summary>
    const int RateDecimals = 2;

    static readonly FPSTextColor[] FPSTextColors =
        [new(10, Colour.Hex(0xFF0000)), new(30, Colour.Hex(0xFFEB04)), new(float.PositiveInfinity, Colour.Hex(0x00FF00))];

    int frames;
    float accumTime, workTime, leftTime;

    public Text Text { get; set; } = null!;

    protected override void OnFrame()
    {
        if (Clock.RealDelta <= 0) return;
        frames++;
        accumTime += 1 / Clock.RealDelta;
        workTime += Clock.LastStepWork;
        leftTime -= Clock.Delta;
        if (leftTime > 0) return;

        Show(MathF.Round(accumTime / frames, RateDecimals), workTime > 0 ? $"{(int)(frames / workTime)}" : "-");
        (frames, accumTime, workTime, leftTime) = (0, 0, 0, UpdateInterval);
    }

    // The graphics card's share of a frame is not measured.
    void Show(float fps, string cpuFps)
    {
        Text.Colour = FPSTextColors.First(entry => fps <= entry.Threshold).Color;
        Text.Value = Run.TargetFrameRate > 0 ? $"FPS: {(int)fps}\nCPU FPS: {cpuFps}\nGPU FPS: -" : $"FPS: {(int)fps}";
    }

    /// <summary>The colour of rates up to and including the threshold.</summary>
    readonly record struct FPSTextColor(float Threshold, Colour Color);
}

sealed class UIDebugFPSBuilder : UIDebugBuilder<UIDebugFPS>
{
    public override UIDebugFPS Build(Component? parent)
    {
        var counter = AddUI<UIDebugFPS>("FPS", parent);
        counter.UiRect.ApplyFPSRootStyle();
        counter.Text = AddText("Text", "", counter).ApplyFPSTextStyle();
        return counter;
    }
}
