namespace Device;

/// <summary>Something that a stand-in puts over the game, until it is dismissed or its time has run out on the real clock.</summary>
public abstract class Overlay(float lifetimeSeconds)
{
    readonly double start = Clock.RealNow;
    bool isDismissed;

    public float Elapsed => (float)(Clock.RealNow - start);
    public bool IsOver => isDismissed || Elapsed >= lifetimeSeconds;

    public void Dismiss() => isDismissed = true;

    public Task Ended() => Wait.Until(() => IsOver);
}
