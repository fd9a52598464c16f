using Verdict = Device.StoreCheck.Verdict;

namespace Device;

/// <summary>One copy of the store as it was found in the folder: what can be read of it, and why it is not sound.</summary>
/// <param name="Values">What can be read; none for a copy that is missing or holds nothing readable.</param>
/// <param name="Doubled">The keys that stand twice. In a damaged copy one of each pair may be another key's damaged name.
/// </param>
/// <param name="Fault">Why the copy cannot be trusted whole, said of it, as "fails its check"; none for a sound one.</param>
/// <param name="IsWhole">Whether it read as JSON from end to end, not line by line.</param>
/// <param name="Gaps">Of a copy read line by line, each run of lines that gave no key, by the keys read on either side of
/// it: none where it begins or ends the store.</param>
sealed record StoreCopy(
    string Name, Dictionary<string, object>? Values, HashSet<string> Doubled, Verdict Check, string? Fault, bool IsWhole,
    List<(string? After, string? Before)> Gaps)
{
    /// <summary>What a byte that is no UTF-8 reads as.</summary>
    const char Replacement = '\uFFFD';

    public bool Exists => Values is not null || Fault is not null;

    public bool IsSound => Values is not null && Fault is null;

    /// <summary>What a reader may take: of a damaged copy, not a key that stands twice.</summary>
    public Dictionary<string, object> Readable =>
        IsSound ? Values! : (Values ?? []).Where(entry => !Doubled.Contains(entry.Key)).ToDictionary();

    /// <summary>
    /// Whether the damage may have taken the key from this copy, rather than the game never having written it: it does not
    /// read here, and where it would stand there is a name that is a letter away from its own, or a line that did not read.
    /// The store is written sorted, a key to a line, so a line lost between two keys can only have held a key that sorts
    /// between them.
    /// </summary>
    public bool HasLost(string key) =>
        Values is not null && Fault is not null
        && (Doubled.Contains(key) || !Values.ContainsKey(key) && (Values.Keys.Any(name => IsALetterFrom(name, key))
            || Gaps.Any(gap => IsBefore(gap.After, key) && IsBefore(key, gap.Before))));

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
            return new(name, values, doubled, Verdict.Failed, Unreadable(error), IsWhole: false, GapsIn(error.Readable));
        }
        catch (IOException error)
        {
            return new(name, null, [], Verdict.None, Unreadable(error), IsWhole: false, []);
        }
        if (text is null) return new(name, null, [], Verdict.None, null, IsWhole: false, []);
        var check = StoreCheck.Of(text);
        try
        {
            var values = StoreText.Parse(text, out var doubled);
            return new(name, values, doubled, check, check == Verdict.Failed ? "fails its check" : null, IsWhole: true, []);
        }
        catch (Exception error) when (StoreText.IsUnreadable(error))
        {
            var values = StoreText.Salvage(text, out var doubled);
            return new(name, values, doubled, check, Unreadable(error), IsWhole: false, GapsIn(text));
        }
    }

    static string Unreadable(Exception error) => $"is unreadable ({error.Message.TrimEnd('.')})";

    /// <summary>The frame's braces and the check line hold no key, so they make no gap.</summary>
    static List<(string?, string?)> GapsIn(string text)
    {
        List<(string?, string?)> gaps = [];
        var (after, isInGap) = ((string?)null, false);
        foreach (var line in text.Split('\n'))
        {
            if (line is "{" or "}" || line.All(each => each is ' ' or '\t' or '\r')) continue;
            var key = line.Contains(Replacement) ? null : StoreText.Salvage(line, out _).Keys.SingleOrDefault();
            if (key is null)
            {
                isInGap = true;
                continue;
            }
            if (isInGap) gaps.Add((after, key));
            (after, isInGap) = (key, false);
        }
        if (isInGap) gaps.Add((after, null));
        return gaps;
    }

    /// <summary>Whether one letter of the same place differs, as a flipped bit leaves a name.</summary>
    static bool IsALetterFrom(string name, string key) =>
        name.Length == key.Length && name.Where((letter, at) => letter != key[at]).Count() == 1;

    /// <summary>None stands for the start, or the end, of the store.</summary>
    static bool IsBefore(string? first, string? second) =>
        first is null || second is null || string.CompareOrdinal(first, second) < 0;
}
