/*
 * Adds up frame time from StartDash and lowers isDash once the sum passes 0.6 seconds;
 * StandardCarController watches that flag to start and end its dash.
 */
namespace App;

/// <summary>The short window in which a boost is on.</summary>
public sealed class BoostDashTimer : Component
{
    const float WindowSeconds = 0.6f;

    float dashTime;

    public bool isDash { get; private set; }

    public void StartDash() => (dashTime, isDash) = (0, true);

    public void FinishDash() => isDash = false;

    protected override void OnFrame()
    {
        if (!isDash) return;
        dashTime += Clock.Delta;
        if (dashTime > WindowSeconds) FinishDash();
    }
}
