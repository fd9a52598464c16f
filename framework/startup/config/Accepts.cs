namespace Corvaly;

/// <summary>
/// What a number tunable, or each element of a list tunable, must be for the game to use it: from
/// <paramref name="Least"/> to <paramref name="Most"/>, and a list at least <paramref name="Fewest"/> long.
/// <paramref name="What"/> says it in the warning about a value that is not.
/// </summary>
public sealed record Accepts(string What, double Least, double Most, int Fewest = 0)
{
    /// <summary>A count, level, amount, delay or interval: below 0 none means anything.</summary>
    public static readonly Accepts Amount = new("a whole number not below 0", 0, int.MaxValue);

    public static readonly Accepts Amounts = new("a list of whole numbers not below 0", 0, int.MaxValue);

    /// <summary>Always false for NaN.</summary>
    public bool Takes(double number) => number >= Least && number <= Most;
}
