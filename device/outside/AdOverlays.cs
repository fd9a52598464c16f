namespace Device;

// The ad stand-in publishes these on Messages, for whoever draws it.

/// <summary>A full-screen ad that is playing. Dismissing a video before its end forfeits the reward.</summary>
public sealed class AdShow(AdFormat format) : Overlay(SecondsOf(format) + FarewellSeconds)
{
    const float VideoSeconds = 3, InterstitialSeconds = 1.5f;

    /// <summary>Long enough to see that it has ended, before it closes by itself.</summary>
    const float FarewellSeconds = 0.5f;

    public AdFormat Format => format;
    public float SecondsLeft => MathF.Max(0, SecondsOf(format) - Elapsed);

    /// <summary>In 0..1.</summary>
    public float Progress => 1 - SecondsLeft / SecondsOf(format);
    public bool IsWatched => SecondsLeft == 0;

    static float SecondsOf(AdFormat format) => format == AdFormat.RewardedVideo ? VideoSeconds : InterstitialSeconds;
}

public sealed record BannerVisibility(bool IsShown);

/// <summary>The mediation debugger: a few lines on the state of the stand-in.</summary>
public sealed class AdStatusPanel(string status) : Overlay(float.PositiveInfinity)
{
    public string Status => status;
}
