namespace App;

/// <summary>The player's best time in one challenge race, in seconds.</summary>
public sealed record BestTimeData(int Id, int Time)
{
    public static BestTimeData FromData(int data) =>
        new(data / Const.CHALLENGE_RACE_ID_BASE_NUMBER, data % Const.CHALLENGE_RACE_ID_BASE_NUMBER);

    /// <summary>Race and time as the one number that is stored.</summary>
    public int TimeToData() => Id * Const.CHALLENGE_RACE_ID_BASE_NUMBER + Math.Min(Time, Const.CLEAR_BORDER);
}
