namespace Device;

/// <summary>
/// The damaged copies of the store made into one. Each key comes from the newest copy in which it reads, but the keys that
/// the game saves together come from the newest copy that has lost none of them: taken one by one, they could come from two
/// saves, and an item just won be neither owned nor still on offer.
/// </summary>
/// <param name="Values">The store.</param>
/// <param name="Sources">Where each key of the store comes from.</param>
/// <param name="Mixed">The groups that no copy holds whole, and so come from more than one, each with the copy that gives
/// every key of it that it can: of those that have lost the least of it, the newest.</param>
/// <param name="Lost">The keys of the groups that the damage has taken from every copy that held them.</param>
/// <param name="MayBeLost">The keys of the groups that no copy holds, where a line that did not read stands in their place
/// in a copy: whether the game had saved them cannot be known.</param>
sealed record StoreJoin(
    Dictionary<string, object> Values, Dictionary<string, StoreCopy> Sources, List<(string[] Keys, StoreCopy Most)> Mixed,
    List<string> Lost, List<string> MayBeLost)
{
    /// <param name="copies">Each with something readable; the newest first.</param>
    /// <param name="savedTogether">No key in two groups.</param>
    public static StoreJoin Of(IReadOnlyList<StoreCopy> copies, IReadOnlyList<string[]> savedTogether)
    {
        var readable = copies.ToDictionary(copy => copy.Name, copy => copy.Readable);
        Dictionary<string, object> values = [];
        Dictionary<string, StoreCopy> sources = [];
        foreach (var copy in copies.Reverse())
        {
            foreach (var (key, value) in readable[copy.Name]) (values[key], sources[key]) = (value, copy);
        }
        List<(string[], StoreCopy)> mixed = [];
        foreach (var group in savedTogether)
        {
            if (copies.FirstOrDefault(copy => !group.Any(copy.HasLost)) is { } whole)
            {
                foreach (var key in group) Take(key, whole);
                continue;
            }
            // As much of it as can be comes from one save, as when both copies were cut short at different lines; what that
            // copy has lost comes from wherever it reads.
            if (copies.MinBy(copy => group.Count(copy.HasLost)) is not { } most) continue;
            if (copies.Count > 1 && group.Length > 1) mixed.Add((group, most));
            foreach (var key in group.Where(key => !most.HasLost(key))) Take(key, most);
        }
        var gone = savedTogether.SelectMany(group => group).Where(key => !values.ContainsKey(key)).ToList();
        var lost = gone.Where(key => copies.Any(copy => copy.ShowsLost(key))).ToList();
        var mayBeLost = gone.Except(lost).Where(key => copies.Any(copy => copy.HasLost(key))).ToList();
        return new(values, sources, mixed, lost, mayBeLost);

        void Take(string key, StoreCopy copy)
        {
            // What the copy lacks, its save had not yet written.
            if (readable[copy.Name].TryGetValue(key, out var value)) (values[key], sources[key]) = (value, copy);
            else
            {
                values.Remove(key);
                sources.Remove(key);
            }
        }
    }

    /// <summary>A wiring mistake: a key in two groups could not come whole with both.</summary>
    /// <exception cref="ArgumentException">A key stands in two groups.</exception>
    public static void Check(IReadOnlyList<string[]> savedTogether)
    {
        var twice = savedTogether.SelectMany(group => group).GroupBy(key => key).FirstOrDefault(keys => keys.Count() > 1);
        if (twice is not null)
            throw new ArgumentException($"\"{twice.Key}\" stands in two groups of keys saved together.", nameof(savedTogether));
    }
}
