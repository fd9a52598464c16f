/*
 * Steps through the phases of the gesture, one at most per call: two touches, none, two, none, and
 * then the menu opens. Any other count just waits. The clock starts on the call after the first
 * touch, and at 0.3 seconds the attempt is dropped.
 */
namespace Corvaly;

/// <summary>Opens the debug menu at a quick double tap of two fingers.</summary>
sealed class DebugInput(DebugMenuService service)
{
    const int TouchCount = 2;

    /// <summary>The seconds that the whole gesture may take.</summary>
    const float GestureGraceTime = 0.3f;

    TouchPhase touchPhase;
    float seconds;

    enum TouchPhase { None, FirstDown, FirstUp, SecondDown }

    public void ProcessInput()
    {
        if (touchPhase != TouchPhase.None && ResetGestureIfNeeded(force: false)) return;
        if (!CompareTouchCount(touchPhase is TouchPhase.None or TouchPhase.FirstUp ? TouchCount : 0)) return;
        if (touchPhase != TouchPhase.SecondDown)
        {
            touchPhase++;
            return;
        }
        service.ShowDebugMenu();
        ResetGestureIfNeeded(force: true);
    }

    static bool CompareTouchCount(int expect) => Input.Touches.Count == expect;

    bool ResetGestureIfNeeded(bool force)
    {
        // Reached only during or at the end of a gesture, so idle time is not counted.
        seconds += Clock.Delta;
        if (!force && seconds < GestureGraceTime) return false;
        (touchPhase, seconds) = (TouchPhase.None, 0);
        return true;
    }
}
