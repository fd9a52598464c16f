using System.Globalization;

namespace App;

/// <summary>Unix times, and the countdown to the next login bonus.</summary>
public static class UnixTimeUtility
{
    public const int SECONDS_PER_A_DAY = 86400;

    public static int GetCurrentUnixTime() => (int)Clock.UtcNow.ToUnixTimeSeconds();

    public static int getLogInRemainingTime(int lastLogInDataInt) =>
        Math.Max(lastLogInDataInt + SECONDS_PER_A_DAY - GetCurrentUnixTime(), 0);

    public static string getLogInRemainingTimeText(int lastLogInDataInt) =>
        ConvertToDigitalFormat(getLogInRemainingTime(lastLogInDataInt));

    /// <summary>As hh:mm:ss. The hours go on past 24.</summary>
    public static string ConvertToDigitalFormat(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");
}
