using System.Collections;

namespace App;

/// <summary>Ids in order of arrival, each once, written under one key at every change and saved with the rest of the change.</summary>
public sealed class SavedIds(string key, string defaultText = "") : IReadOnlyList<int>
{
    List<int> ids = [];

    public int Count => ids.Count;

    public int this[int index] => ids[index];

    public bool Contains(int id) => ids.Contains(id);

    public IEnumerator<int> GetEnumerator() => ids.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>What <paramref name="keep"/> turns down stays in the store until the next change.</summary>
    internal void Load(Func<int, bool>? keep = null) => ids = [.. IdList.Load(key, defaultText).Where(keep ?? (_ => true))];

    /// <returns>Whether the id is new.</returns>
    internal bool Add(int id)
    {
        if (Contains(id)) return false;
        ids.Add(id);
        IdList.Set(key, ids);
        return true;
    }

    internal void Remove(int id)
    {
        if (ids.Remove(id)) IdList.Set(key, ids);
    }

    internal void Replace(IEnumerable<int> all) => IdList.Set(key, ids = [.. all]);
}
