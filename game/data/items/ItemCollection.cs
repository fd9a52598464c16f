namespace App;

/// <summary>One category of items: its master records, and which of them the player owns.</summary>
public abstract class ItemCollection<TRecord>(string ownedKey, string ownedAtFirst = "") where TRecord : class, IItemData
{
    protected SavedIds Owned { get; } = new(ownedKey, ownedAtFirst);

    protected abstract IReadOnlyList<TRecord> Records { get; }

    protected bool OwnsAll => Records.All(record => Owned.Contains(record.Id));

    protected TRecord? Find(int id) => Records.FirstOrDefault(record => record.Id == id);

    /// <summary>A saved game may name an item that no longer exists, and the driver must still wear something.</summary>
    protected TRecord FindOrFirst(int id) => Find(id) ?? Records[0];

    protected List<int> MissingIds() => [.. Records.Select(record => record.Id).Where(id => !Owned.Contains(id))];
}
