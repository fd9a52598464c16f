using System.Globalization;

namespace App;

/// <summary>Unix times, and the countdown to the next login bonus.</summary>
public static class UnixTimeUtility
{
    public const int SECONDS_PER_A_DAY = 86400;

    /// <summary>The store keeps these times as 32-bit numbers, so a clock beyond their range reads as its end.</summary>
    public static int GetCurrentUnixTime() => (int)Math.Clamp(Clock.UtcNow.ToUnixTimeSeconds(), int.MinValue, int.MaxValue);

    /// <summary>Counted in 64 bits: a stored time near either end of its range must not wrap round.</summary>
    public static int getLogInRemainingTime(int lastLogInDataInt) =>
        (int)Math.Clamp((long)lastLogInDataInt + SECONDS_PER_A_DAY - GetCurrentUnixTime(), 0, int.MaxValue);

    public static string getLogInRemainingTimeText(int lastLogInDataInt) =>
        ConvertToDigitalFormat(getLogInRemainingTime(lastLogInDataInt));

    /// <summary>As hh:mm:ss. The hours go on past 24.</summary>
    public static string ConvertToDigitalFormat(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");
}
