using Verdict = Device.StoreCheck.Verdict;

namespace Device;

/// <summary>One copy of the store as it was found in the folder: what can be read of it, and why it is not sound.</summary>
/// <param name="Values">What can be read; none for a copy that is missing or holds nothing readable.</param>
/// <param name="Doubled">The keys that stand twice. In a damaged copy one of each pair may be another key's damaged name.
/// </param>
/// <param name="Fault">Why the copy cannot be trusted whole, said of it, as "fails its check"; none for a sound one.</param>
/// <param name="IsWhole">Whether it read as JSON from end to end, not line by line.</param>
sealed record StoreCopy(
    string Name, Dictionary<string, object>? Values, HashSet<string> Doubled, Verdict Check, string? Fault, bool IsWhole)
{
    /// <summary>What a byte that is no UTF-8 reads as.</summary>
    const char Replacement = '\uFFFD';

    public bool Exists => Values is not null || Fault is not null;

    public bool IsSound => Values is not null && Fault is null;

    /// <summary>What a reader may take: of a damaged copy, not a key that stands twice.</summary>
    public Dictionary<string, object> Readable =>
        IsSound ? Values! : (Values ?? []).Where(entry => !Doubled.Contains(entry.Key)).ToDictionary();

    public static StoreCopy Read(IDataFolder folder, string name)
    {
        string? text;
        try
        {
            text = folder.Read(name);
        }
        catch (NotUtf8Exception error)
        {
            // Only the lines with a byte that is no UTF-8 are lost; the rest read as the game wrote them.
            var sound = error.Readable.Split('\n').Where(line => !line.Contains(Replacement));
            var values = StoreText.Salvage(string.Join('\n', sound), out var doubled);
            return new(name, values, doubled, Verdict.Failed, Unreadable(error), IsWhole: false);
        }
        catch (IOException error)
        {
            return new(name, null, [], Verdict.None, Unreadable(error), IsWhole: false);
        }
        if (text is null) return new(name, null, [], Verdict.None, null, IsWhole: false);
        var check = StoreCheck.Of(text);
        try
        {
            var values = StoreText.Parse(text, out var doubled);
            return new(name, values, doubled, check, check == Verdict.Failed ? "fails its check" : null, IsWhole: true);
        }
        catch (Exception error) when (StoreText.IsUnreadable(error))
        {
            return new(name, StoreText.Salvage(text, out var doubled), doubled, check, Unreadable(error), IsWhole: false);
        }
    }

    static string Unreadable(Exception error) => $"is unreadable ({error.Message.TrimEnd('.')})";
}
