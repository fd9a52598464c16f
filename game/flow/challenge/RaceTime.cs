namespace App;

/// <summary>How results and rankings write a time.</summary>
static class RaceTime
{
    /// <summary>"01:35" for 95 seconds.</summary>
    public static string Written(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
}
