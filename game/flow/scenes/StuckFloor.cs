using Corvaly;

namespace App;

/// <summary>
/// The floor under a race scene's flow: where for <see cref="LongestStillSeconds"/> of game time the player has nothing to
/// tap, no car to drive and no bounded wait on the outside running, the game logs it once and leads home. Each answer's
/// own way on comes long before; this only catches what no way on foresaw. A wait on the outside (an ad, a video) has a
/// bound of its own where the services meet it, past which its caller goes on.
/// </summary>
sealed class StuckFloor : Component
{
    internal const float LongestStillSeconds = 30;

    /// <summary>Set by the scene: whether the finger drives a car now.</summary>
    internal Func<bool> drives = null!;

    float stillSeconds;
    bool hasLedHome;

    protected override void OnFrame()
    {
        if (hasLedHome || FlowFaults.WaysOnTakenOut) return;
        stillSeconds = drives() || CanTap() || SideShowBoundary.IsAnyWaiting ? 0 : stillSeconds + Clock.Delta;
        if (stillSeconds < LongestStillSeconds) return;
        hasLedHome = true;
        Log.Error($"For {LongestStillSeconds} s the player had nothing to tap and no car to drive: leading home.");
        SceneFlow.GoHome();
    }

    /// <summary>Whether a tap somewhere on the screen would reach a button, as the finger's own would.</summary>
    static bool CanTap() => PointerRouter.IsRouting && Canvases.OnScreen().Any(shown =>
        shown.CatchesHits && shown.Alpha > 0 && shown.Graphic.Object.FindInParents<IPressHandler>() is Component handler
        && handler.Object.Find<Control>() is null or { IsUsable: true }
        && shown.Graphic.UiRect.ScreenArea.Overlap(shown.Clip) is { IsEmpty: false } area
        && PointerRouter.PressTargetAt(area.Centre) == handler.Object);
}
