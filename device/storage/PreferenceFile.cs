using System.Text;
using System.Text.Json.Nodes;
using Verdict = Device.StoreCheck.Verdict;

namespace Device;

/// <summary>The preferences as they are stored in the data folder, with the copy before the last kept beside them.</summary>
sealed class PreferenceFile
{
    internal const string Name = "prefs.json", PreviousName = "prefs.previous.json";

    readonly IDataFolder folder;

    readonly IReadOnlyList<string[]> savedTogether;

    /// <summary>The previous copy as it was at the start, before a save replaced it, to mend damaged values from.</summary>
    readonly Dictionary<string, object> lastGood;

    /// <summary>What it may have lost, where it is damaged too: a group that it does not hold whole is mended from it in
    /// no part.</summary>
    readonly StoreCopy? lastGoodCopy;

    /// <summary>The store as it was opened, and mended since: a group that the game has changed since is mended in no part,
    /// as the rest of it is the game's own now.</summary>
    readonly Dictionary<string, object> asOpened;

    /// <summary>Where a save keeps the store that it replaces: the previous copy's name, but for a damaged store, which
    /// must never take that copy's place.</summary>
    string keepOldAs = PreviousName;

    bool isDamagedFileKept;

    /// <summary>The damaged keys that could not be mended and have been named in the log.</summary>
    readonly HashSet<string> toldUnmended = [];

    /// <param name="savedTogether">The groups of keys that the game saves in one write, and that a store joined from damaged
    /// copies must take whole from one of them; each a key of progress, and none in two groups.</param>
    /// <exception cref="ArgumentException">A key stands in two groups.</exception>
    public PreferenceFile(IDataFolder folder, IReadOnlyList<string[]> savedTogether)
    {
        StoreJoin.Check(savedTogether);
        (this.folder, this.savedTogether) = (folder, savedTogether);
        var current = StoreCopy.Read(folder, Name);
        var previous = StoreCopy.Read(folder, PreviousName);
        if (current is { IsSound: true, Check: Verdict.None } && previous.Check != Verdict.None)
        {
            // Only a store written before there were checks has none, and that is never the newer of two.
            var fault = $"has no check, though {PreviousName} has one (an editor that trims the ends of lines takes it away)";
            current = current with { Fault = fault };
        }

        if (current.IsSound)
        {
            if (previous.Exists && !previous.IsSound) Log.Warning($"{PreviousName} {previous.Fault}, so no value is mended from it.");
            Values = current.Values!;
            (lastGood, lastGoodCopy) = previous.IsSound ? (previous.Values!, previous) : ([], null);
        }
        else if (previous.IsSound)
        {
            if (current.Exists)
            {
                SetAside(Name, current.IsWhole ? "damaged" : "unreadable", $"{current.Fault}, so {PreviousName} is used whole");
                TellLost(current, previous);
            }
            // A missing store with a previous copy is what a kill leaves between setting a spoilt store aside and saving.
            Values = previous.Values!;
            lastGood = [];
        }
        else
        {
            (Values, lastGood) = Join(current, previous);
            if (lastGood.Count > 0) lastGoodCopy = previous;
        }
        asOpened = new(Values);
        HasChanges = !current.IsSound && (current.Exists || Values.Count > 0);
        Save();
    }

    /// <summary>Each is an int, a float or a string.</summary>
    public Dictionary<string, object> Values { get; }
    public bool HasChanges { get; set; }

    /// <summary>Why the last save that had something to write failed; none once one has succeeded.</summary>
    public WriteProblem? SaveProblem { get; private set; }

    public string? Location => folder.Location;

    /// <summary>After a failure the changes stay pending, so the next save tries again. Whatever goes wrong is such a
    /// failure: a save that stopped the game would lose more than the save.</summary>
    public void Save()
    {
        if (!HasChanges) return;
        try
        {
            var text = StoreText.Format(Values);
            if (!IsReadBack(text))
            {
                SaveProblem = WriteProblem.TooLarge;
                return;
            }
            HasChanges = !folder.TryWrite(Name, text, keepOldAs, out var problem);
            SaveProblem = problem;
            if (!HasChanges) keepOldAs = PreviousName;
        }
        catch (Exception error)
        {
            // The disk's failures are told with their reasons as they come. This is a fault of the game's own, told with its
            // exception, so that the crash reporter sees it.
            Log.Exception(error);
            SaveProblem = WriteProblem.Other;
        }
    }

    /// <summary>
    /// Takes the previous copy's value for a key whose value here is damaged, where <paramref name="isSound"/> accepts it,
    /// together with the keys saved with it: a damaged value is as lost to its group as one that does not read. Where that
    /// copy does not hold the whole group, or the game has changed some of it since the start, nothing is taken. A key that
    /// the copy had not yet saved is taken as its absence.
    /// The file on disk gets it at once, so that the next save cannot push the damaged file over the previous copy.
    /// </summary>
    /// <returns>Whether the value was mended.</returns>
    public bool Mend(string key, Func<object, bool> isSound)
    {
        if (lastGoodCopy is null) return Unmended(key, "there is no sound copy before it to take it from");
        var group = savedTogether.FirstOrDefault(keys => keys.Contains(key)) ?? [key];
        // A key that that copy had not yet saved goes back to its default with its group; alone, that is no mend.
        var isHeld = lastGood.TryGetValue(key, out var sound);
        if (isHeld && !isSound(sound!)) return Unmended(key, $"{PreviousName} holds it damaged too");
        if (!isHeld && group.Length == 1) return Unmended(key, $"{PreviousName} had not yet saved it");
        var others = group.Where(each => each != key).ToList();
        var changed = others.Where(each => !Equals(Values.GetValueOrDefault(each), asOpened.GetValueOrDefault(each))).ToList();
        var lost = group.Where(lastGoodCopy.HasLost).ToList();
        if (changed.Count > 0 || lost.Count > 0)
        {
            var why = lost.Count > 0
                ? $"which has lost {Listed(lost)}"
                : $"as {Listed(changed)} {(changed.Count == 1 ? "has" : "have")} changed since the start";
            Log.Warning($"{Quoted(key)} is damaged in {Name}, and is not taken from {PreviousName}, {why}: it is taken only " +
                $"with the keys saved together with it.");
            return false;
        }
        Dictionary<string, object?> mended = group.ToDictionary(each => each, lastGood.GetValueOrDefault);
        var along = others.Where(each => !Equals(Values.GetValueOrDefault(each), mended[each])).ToList();
        var (which, taken) = along.Count == 1 ? ("which is", "is") : ("which are", "are");
        Log.Warning(isHeld
            ? $"{Quoted(key)} is damaged in {Name}, so it is taken from {PreviousName}" +
                (along.Count == 0 ? "." : $", with {Listed(along)}, {which} saved together with it.")
            : $"{Quoted(key)} is damaged in {Name}, and {PreviousName} had not yet saved it, so it is back at its default" +
                (along.Count == 0 ? "." : $", and {Listed(along)}, saved together with it, {taken} taken from there."));
        foreach (var (each, value) in mended)
        {
            Put(Values, each, value);
            Put(asOpened, each, value);
        }
        // A store joined from two damaged copies is not on disk before its first save, which will carry the values.
        if (keepOldAs == PreviousName) MendOnDisk(mended);
        return true;
    }

    /// <summary>Told once a run for each key: its readers ask again at each read.</summary>
    /// <returns>False: the value was not mended.</returns>
    bool Unmended(string key, string why)
    {
        if (toldUnmended.Add(key)) Log.Warning($"{Quoted(key)} is damaged, and cannot be mended, as {why}.");
        return false;
    }

    /// <param name="value">None for a key that the copy mended from lacks: its save had not yet written it.</param>
    static void Put(Dictionary<string, object> values, string key, object? value)
    {
        if (value is null) values.Remove(key);
        else values[key] = value;
    }

    // Only what is on disk is written, with the values mended: the changes still pending may be half of an event.
    void MendOnDisk(Dictionary<string, object?> values)
    {
        try
        {
            if (folder.Read(Name) is not { } text) return;
            var stored = StoreText.Parse(text, out _);
            foreach (var (key, value) in values) Put(stored, key, value);
            var mended = StoreText.Format(stored);
            if (!IsReadBack(mended))
            {
                HasChanges = true;
                return;
            }
            if (!isDamagedFileKept) folder.Write(AsideName(Name, "damaged"), text);
            isDamagedFileKept = true;
            folder.Write(Name, mended);
        }
        catch (Exception error) when (error is IOException || StoreText.IsUnreadable(error))
        {
            Log.Warning($"{Name} could not be mended: {error.Message}");
            HasChanges = true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            HasChanges = true;
        }
    }

    /// <summary>
    /// Neither copy is sound, so what either holds readable is joined, the newer first, each group of keys saved together
    /// from one copy (<see cref="StoreJoin"/>). A key whose name is damaged comes along as one that nothing reads.
    /// </summary>
    /// <returns>The store, and the values to mend from where a reader finds one of another type.</returns>
    (Dictionary<string, object>, Dictionary<string, object>) Join(StoreCopy current, StoreCopy previous)
    {
        foreach (var copy in (StoreCopy[])[current, previous])
        {
            if (copy is { Exists: true, Values: null }) SetAside(copy.Name, "unreadable", copy.Fault!);
        }
        var join = StoreJoin.Of([.. new[] { current, previous }.Where(copy => copy.Values is not null)], savedTogether);
        var older = previous.Exists ? $"{PreviousName} {previous.Fault}" : $"{PreviousName} is missing";
        if (current.Values is null)
        {
            if (previous.Values is not null)
                Log.Warning($"{older}, and {Name} {current.Fault ?? "is missing"}, so what can be read of {PreviousName} is used.");
        }
        else
        {
            keepOldAs = AsideName(Name, current.IsWhole ? "damaged" : "unreadable");
            var taken = join.Sources.Where(entry => entry.Value.Name == PreviousName).Select(entry => entry.Key)
                .Order(StringComparer.Ordinal).ToList();
            var from = previous.Values is null
                ? $"what can be read of {Name} is used ({Keys(join.Values.Count)})"
                : $"each key is taken from {Name} where it can be read there ({Keys(join.Values.Count - taken.Count)}), and " +
                    $"else from {PreviousName}, as is each group of keys saved together that {Name} does not hold whole " +
                    $"({(taken.Count == 0 ? "none" : Listed(taken))})";
            Log.Warning($"{Name} {current.Fault}, and {older}, so {from}; the save that replaces it keeps it as {keepOldAs}.");
        }
        foreach (var (group, most) in join.Mixed)
        {
            var (other, fewer) = most.Name == Name ? (PreviousName, "") : (Name, " (it has lost fewer of them)");
            Log.Warning($"Neither copy holds all of {Listed(group)}, which are saved together, so those that {most.Name} has " +
                $"not lost are taken from it{fewer}, and the rest from {other} where they can be read there.");
        }
        if (join.Lost.Count > 0)
        {
            var (what, whose) = join.Lost.Count == 1 ? ("it is", "its default") : ("they are", "their defaults");
            Log.Warning($"The damage has taken {Listed(join.Lost)} from every copy, so {what} back at {whose}.");
        }
        if (join.MayBeLost.Count > 0)
        {
            var (where, back) = join.MayBeLost.Count == 1
                ? ("it", "if the game had saved it, it is back at its default")
                : ("they", "any of them that the game had saved is back at its default");
            Log.Warning($"The damage may have taken {Listed(join.MayBeLost)} from every copy (where {where} would stand, a " +
                $"copy has a line that does not read, or ends short); {back}.");
        }
        // Where the older copy is all there is, it has nothing else to mend with.
        return (join.Values, current.Values is null ? [] : previous.Readable);
    }

    /// <summary>
    /// Names each key that the store set aside held otherwise than the copy used in its place (a key that it no longer held
    /// too, where it read whole), and each that it may have, where its line does not read: the player loses them with it.
    /// </summary>
    static void TellLost(StoreCopy setAside, StoreCopy used)
    {
        if (setAside.Values is null) return;
        var held = setAside.Readable;
        var lost = held.Where(entry => !Equals(used.Values!.GetValueOrDefault(entry.Key), entry.Value)).Select(entry => entry.Key)
            .Concat(setAside.IsWhole ? used.Values!.Keys.Where(key => !setAside.Values.ContainsKey(key)) : [])
            .Order(StringComparer.Ordinal).ToList();
        var unknown = used.Values!.Keys.Concat(setAside.Damaged).Concat(setAside.Doubled).Distinct()
            .Where(key => !held.ContainsKey(key) && !lost.Contains(key) && setAside.HasLost(key))
            .Order(StringComparer.Ordinal).ToList();
        if (lost.Count == 0 && unknown.Count == 0) return;
        var maybe = unknown.Count == 0 ? "" : $"{(lost.Count == 0 ? "" : ", and ")}maybe {Listed(unknown)}, whose " +
            $"{(unknown.Count == 1 ? "line does" : "lines do")} not read whole";
        Log.Warning($"What {setAside.Name} held otherwise than {used.Name} is lost with it: {Listed(lost)}{maybe}.");
    }

    /// <summary>The game reads no larger file back: such a save is refused, as writing it would cost the next start all.
    /// </summary>
    static bool IsReadBack(string text)
    {
        var bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes <= DiskFolder.LargestFile) return true;
        FailedSave.Tell($"{Name} is not written: at {bytes / (double)(1 << 20):0.0} MB it would be larger than the " +
            $"{DiskFolder.LargestFile >> 20} MB that the game reads back, so the copies on disk are kept as they are.");
        return false;
    }

    /// <summary>As in JSON, which shows a key that holds a line break or other control characters on one line.</summary>
    static string Quoted(string key) => JsonValue.Create(key).ToJsonString();

    static string Listed(IEnumerable<string> keys) => string.Join(", ", keys.Select(Quoted));

    static string Keys(int count) => count == 1 ? "1 key" : $"{count} keys";

    static string AsideName(string name, string why) => $"{name}.{why}-{Guid.NewGuid().ToString("N")[..8]}";

    /// <param name="problem">As in "is unreadable (...)".</param>
    void SetAside(string name, string why, string problem)
    {
        var aside = AsideName(name, why);
        try
        {
            folder.Rename(name, aside);
            Log.Warning($"{name} is set aside as {aside}: it {problem}.");
        }
        catch (IOException error)
        {
            Log.Warning($"{name} could not be set aside ({SystemWords.Of(error)}): it {problem}.");
        }
    }
}
