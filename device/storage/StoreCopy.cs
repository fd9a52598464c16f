using System.Buffers;
using System.Text;
using System.Text.Unicode;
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
            var lines = LinesOf(error.Bytes);
            var values = StoreText.Salvage(string.Join('\n', lines.Where(line => line.IsWhole).Select(line => line.Text)),
                out var doubled);
            var (damaged, gaps) = DamageIn(lines);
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
            var (damaged, gaps) = DamageIn([.. text.Split('\n').Select(line => (line, true))]);
            return new(name, values, doubled, check, Unreadable(error), IsWhole: false, damaged, gaps);
        }
    }

    static string Unreadable(Exception error) => $"is unreadable ({SystemWords.Of(error)})";

    /// <summary>
    /// The frame's braces and the check line hold no key, so they make no gap; but a copy that stops before its closing brace
    /// has lost what came after its last line. Past that brace only the check line stands.
    /// </summary>
    /// <param name="lines">Each with whether it read whole; of one that did not, what came before its damage.</param>
    static (HashSet<string>, List<(string?, string?)>) DamageIn(IReadOnlyList<(string Text, bool IsWhole)> lines)
    {
        (HashSet<string> damaged, List<(string?, string?)> gaps) = ([], []);
        var (after, isInGap, isClosed) = ((string?)null, false, false);
        foreach (var (text, isWhole) in lines)
        {
            var line = text.TrimEnd('\r');
            if (isWhole && line == "}") isClosed = true;
            if (isClosed || isWhole && (line == "{" || line.All(each => each is ' ' or '\t'))) continue;
            var key = isWhole ? StoreText.Salvage(line, out _).Keys.SingleOrDefault() : null;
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

    /// <summary>
    /// The lines of a file that is no UTF-8, each with whether it reads: a line break is one byte that no other character's
    /// bytes hold, so damage stays in its line. Of a line that does not read, what comes before its first bad byte is kept,
    /// which shows the key's name where the damage lies past it.
    /// </summary>
    static List<(string Text, bool IsWhole)> LinesOf(byte[] bytes)
    {
        List<(string, bool)> lines = [];
        var rest = bytes.AsSpan();
        if (rest.StartsWith(Encoding.UTF8.Preamble)) rest = rest[Encoding.UTF8.Preamble.Length..];
        while (true)
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            var characters = new char[line.Length];
            var status = Utf8.ToUtf16(line, characters, out var read, out var written, replaceInvalidSequences: false);
            var isWhole = status == OperationStatus.Done;
            lines.Add((isWhole ? new string(characters, 0, written) : Encoding.UTF8.GetString(line[..read]), isWhole));
            if (end < 0) return lines;
            rest = rest[(end + 1)..];
        }
    }

    /// <summary>Whether one letter of the same place differs, as a flipped bit leaves a name.</summary>
    static bool IsALetterFrom(string name, string key) =>
        name.Length == key.Length && name.Where((letter, at) => letter != key[at]).Count() == 1;

    /// <summary>None stands for the start, or the end, of the store.</summary>
    static bool IsBefore(string? first, string? second) =>
        first is null || second is null || string.CompareOrdinal(first, second) < 0;
}
