using System.Globalization;

namespace App;

public enum CountType { COUNT_UP, COUNT_DOWN }

/// <summary>The race's stopwatch, and the time on the HUD: the time taken, or the time left.</summary>
public sealed class StageTimer : Component
{
    internal Image bg = null!;
    internal Text? text;
    internal CountType type;

    TimeSpan elapsed, targetTime;
    bool isCounting;

    public Text? TimerText => text;
    public CountType Type { get => type; set => type = value; }
    public bool IsTimeOver { get; set; }

    public void StartTimer() => (elapsed, isCounting) = (TimeSpan.Zero, true);

    public void FinishTimer() => isCounting = false;

    /// <summary>In seconds, without the hours.</summary>
    public int GetTimeToInt() => elapsed.Minutes * 60 + elapsed.Seconds;

    public string GetTimeToString() => Written(elapsed);

    /// <param name="timeLimit">In seconds.</param>
    public void SetTimeLimit(int timeLimit)
    {
        targetTime = TimeSpan.FromSeconds(timeLimit);
        text?.Value = Written(targetTime);
    }

    public void SetVisibleText(bool visible)
    {
        if (text is not null) text.Object.Active = bg.Object.Active = visible;
    }

    protected override void OnFrame()
    {
        if (!isCounting) return;

        // Real time, but none of it while the game is paused.
        if (Clock.Scale > 0) elapsed += TimeSpan.FromSeconds(Clock.RealDelta);
        if (text is null) return;
        if (type == CountType.COUNT_UP) text.Value = GetTimeToString();
        else if (!IsTimeOver) text.Value = Written(CountDown());
    }

    static string Written(TimeSpan time) => time.ToString(@"mm\:ss\:ff", CultureInfo.InvariantCulture);

    TimeSpan CountDown()
    {
        targetTime -= TimeSpan.FromSeconds(Clock.Delta);
        if (targetTime <= TimeSpan.Zero) (targetTime, IsTimeOver, isCounting) = (TimeSpan.Zero, true, false);
        return targetTime;
    }
}
