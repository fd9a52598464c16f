namespace App;

/// <summary>Makes its object wobble in width at intervals.</summary>
public sealed class PunchScaleX : Component
{
    /// <summary>The size of a punch, the seconds it takes, and the seconds from one to the next.</summary>
    internal float value, actionTime, delayTime;

    float elapsedTime;
    bool isPulsing;

    public void Play() => (isPulsing, elapsedTime) = (true, 0);

    public void Stop() => isPulsing = false;

    public void Action() => Object.PunchScale(new(value, 0, 0), actionTime);

    protected override void OnFirstFrame() => Play();

    protected override void OnFrame()
    {
        if (!isPulsing) return;
        elapsedTime += Clock.Delta;
        if (elapsedTime < delayTime) return;
        elapsedTime = 0;
        Action();
    }
}
