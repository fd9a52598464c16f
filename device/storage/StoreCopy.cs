using Verdict = Device.StoreCheck.Verdict;

namespace Device;

/// <summary>One copy of the store as it was found in the folder: what can be read of it, and why it is not sound.</summary>
/// <param name="Values">What can be read; none for a copy that is missing or holds nothing readable.</param>
/// <param name="Doubled">The keys that stand twice. In a damaged copy one of each pair may be another key's damaged name.
/// </param>
/// <param name="Fault">Why the copy cannot be trusted whole, said of it, as "fails its check"; none for a sound one.</param>
/// <param name="IsWhole">Whether it read as JSON from end to end, not line by line.</param>
/// <param name="Damaged">Of a copy read line by line, the keys whose lines did not read but still show their names.</param>
/// <param name="Gaps">Of a copy read line by line, each run of lines that gave no key and showed no name, by the keys on
/// either side of it: none where it begins or ends the store. A copy cut short ends in one, however its last line ends.
/// </param>
sealed record StoreCopy(
    string Name, Dictionary<string, object>? Values, HashSet<string> Doubled, Verdict Check, string? Fault, bool IsWhole,
    HashSet<string> Damaged, List<(string? After, string? Before)> Gaps)
{
    public bool Exists => Values is not null || Fault is not null;

    public bool IsSound => Values is not null && Fault is null;

    /// <summary>What a reader may take: of a damaged copy, not a key that stands twice.</summary>
    public Dictionary<string, object> Readable =>
        IsSound ? Values! : (Values ?? []).Where(entry => !Doubled.Contains(entry.Key)).ToDictionary();

    /// <summary>
    /// Whether the damage may have taken the key from this copy, rather than the game never having written it: it shows
    /// that it did (<see cref="ShowsLost"/>), or a line that did not read stands where the key would. The store is written
    /// sorted, a key to a line, so a line lost between two keys can only have held a key that sorts between them, and a
    /// copy cut short has lost whatever sorts after its last whole line.
    /// </summary>
    public bool HasLost(string key) =>
        ShowsLost(key) || IsDamaged && !Values!.ContainsKey(key)
            && Gaps.Any(gap => IsBefore(gap.After, key) && IsBefore(key, gap.Before));

    /// <summary>
    /// Whether the copy shows that the damage took the key: it stands twice, or its line is there but does not read, or it
    /// does not read and a name a letter away from its own stands in its place.
    /// </summary>
    public bool ShowsLost(string key) =>
        IsDamaged && (Doubled.Contains(key) || Damaged.Contains(key)
            || !Values!.ContainsKey(key) && Values.Keys.Any(name => IsALetterFrom(name, key)));

    bool IsDamaged => Values is not null && Fault is not null;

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
            var sound = error.Readable.Split('\n').Where(line => !line.Contains(StoreText.Replacement));
            var values = StoreText.Salvage(string.Join('\n', sound), out var doubled);
            var (damaged, gaps) = DamageIn(error.Readable);
            return new(name, values, doubled, Verdict.Failed, Unreadable(error), IsWhole: false, damaged, gaps);
        }
        catch (IOException error)
        {
            return new(name, null, [], Verdict.None, Unreadable(error), IsWhole: false, [], []);
        }
        if (text is null) return new(name, null, [], Verdict.None, null, IsWhole: false, [], []);
        var check = StoreCheck.Of(text);
        try
        {
            var values = StoreText.Parse(text, out var doubled);
            var fault = check == Verdict.Failed ? "fails its check" : null;
            return new(name, values, doubled, check, fault, IsWhole: true, [], []);
        }
        catch (Exception error) when (StoreText.IsUnreadable(error))
        {
            var values = StoreText.Salvage(text, out var doubled);
            var (damaged, gaps) = DamageIn(text);
            return new(name, values, doubled, check, Unreadable(error), IsWhole: false, damaged, gaps);
        }
    }

    static string Unreadable(Exception error) => $"is unreadable ({error.Message.TrimEnd('.')})";

    /// <summary>
    /// The frame's braces and the check line hold no key, so they make no gap; but a copy that stops before its closing brace
    /// has lost what came after its last line. Past that brace only the check line stands.
    /// </summary>
    static (HashSet<string>, List<(string?, string?)>) DamageIn(string text)
    {
        (HashSet<string> damaged, List<(string?, string?)> gaps) = ([], []);
        var (after, isInGap, isClosed) = ((string?)null, false, false);
        foreach (var line in text.Split('\n').Select(line => line.TrimEnd('\r')))
        {
            if (line == "}") isClosed = true;
            if (isClosed || line == "{" || line.All(each => each is ' ' or '\t' or '\r')) continue;
            var key = line.Contains(StoreText.Replacement) ? null : StoreText.Salvage(line, out _).Keys.SingleOrDefault();
            if (key is null && StoreText.NameOf(line) is { } shown) damaged.Add(key = shown);
            if (key is null)
            {
                isInGap = true;
                continue;
            }
            if (isInGap) gaps.Add((after, key));
            (after, isInGap) = (key, false);
        }
        if (isInGap || !isClosed) gaps.Add((after, null));
        return (damaged, gaps);
    }

    /// <summary>Whether one letter of the same place differs, as a flipped bit leaves a name.</summary>
    static bool IsALetterFrom(string name, string key) =>
        name.Length == key.Length && name.Where((letter, at) => letter != key[at]).Count() == 1;

    /// <summary>None stands for the start, or the end, of the store.</summary>
    static bool IsBefore(string? first, string? second) =>
        first is null || second is null || string.CompareOrdinal(first, second) < 0;
}
