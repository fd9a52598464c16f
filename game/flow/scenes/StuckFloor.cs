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

    /// <summary>Slower than this, a car that the finger holds down is not driven: it has not answered the finger.</summary>
    const float SlowestDrivenSpeed = 0.5f;

    /// <summary>Set by the scene: the stick through which the finger drives, or none.</summary>
    internal Func<TouchPad?> stick = null!;

    float stillSeconds;
    Vector3? lastCarPosition;
    bool hasLedHome;

    /// <summary>How the finger stands to the player's car.</summary>
    enum Car
    {
        /// <summary>It drives: the car moves under the stick.</summary>
        Driven,

        /// <summary>The stick is out but the finger is off it, so whether the car would answer is not known yet.</summary>
        Untried,

        /// <summary>No stick, no car, or a car that stands still while the finger holds the stick.</summary>
        None,
    }

    protected override void OnFrame()
    {
        if (hasLedHome || FlowFaults.WaysOnTakenOut) return;
        var car = CarToDrive();
        if (car == Car.Driven || CanTap() || SideShowBoundary.IsAnyWaiting) stillSeconds = 0;
        else if (car == Car.None) stillSeconds += Clock.Delta;
        if (stillSeconds < LongestStillSeconds) return;
        hasLedHome = true;
        Log.Error($"For {LongestStillSeconds} s the player had nothing to tap and no car to drive: leading home.");
        SceneFlow.GoHome();
    }

    /// <summary>
    /// A car that a broken part keeps from moving still shows its stick: only the finger held on it tells, as the car
    /// stands still under it.
    /// </summary>
    Car CarToDrive()
    {
        var driver = ModelLocator.Get<StageModel>()?.GetDriverComp();
        var position = driver is not null && driver.Exists() ? driver.Object.Position : (Vector3?)null;
        var moved = position is { } now && lastCarPosition is { } then && Clock.Delta > 0
            && Vector3.Distance(now, then) > SlowestDrivenSpeed * Clock.Delta;
        lastCarPosition = position;
        if (stick() is not { } pad || !pad.Exists() || !pad.Object.Active || position is null) return Car.None;
        return moved ? Car.Driven : Input.Touches.Count == 0 ? Car.Untried : Car.None;
    }

    /// <summary>Whether a tap somewhere on the screen would reach a button, as the finger's own would.</summary>
    static bool CanTap() => PointerRouter.IsRouting && Canvases.OnScreen().Any(shown =>
        shown.CatchesHits && shown.Alpha > 0 && shown.Graphic.Object.FindInParents<IPressHandler>() is Component handler
        && handler.Object.Find<Control>() is null or { IsUsable: true }
        && shown.Graphic.UiRect.ScreenArea.Overlap(shown.Clip) is { IsEmpty: false } area
        && PointerRouter.PressTargetAt(area.Centre) == handler.Object);
}
