namespace App;

/// <summary>The player's dances, and a shuffled deck of the others that lasts for one run.</summary>
public sealed class DanceDataManager() : ItemCollection<DanceList.DanceData>(Const.MY_DANCE_ID_LIST, Const.DEFAULT_DANCE_ID_LIST)
{
    static readonly PerRun<DanceDataManager> instance = new(() => new());

    DanceList master = null!;
    List<int>? pool;

    public IReadOnlyList<int> MyDanceIdList => Owned;

    /// <summary>None until the first draw.</summary>
    public IReadOnlyList<int>? lotteryTargetIdList => pool;

    protected override IReadOnlyList<DanceList.DanceData> Records => master.DanceDataList;

    public static DanceDataManager Instance() => instance.Value;

    public void Initialize(DanceList data)
    {
        master = data;
        Owned.Load();
    }

    public DanceList GetMasterData() => master;

    public DanceList.DanceData? GetDanceData(int id) => Find(id);

    public bool IsCompleted() => OwnsAll;

    public void AddMyDanceIdList(int id)
    {
        if (!Owned.Add(id)) return;
        // Left in the deck, it would be offered for a video that then gives nothing.
        pool?.Remove(id);
        Outside.Analytics.SendEventForGetDance(id);
    }

    public List<LotteryItemData> LotteryDanceData(int count)
    {
        pool ??= MissingIds();
        if (count <= 0) return [];
        var hand = pool.Deal(count, shuffled: true, MissingIds);
        hand.ForEach(Outside.Analytics.SendEventForOfferDance);
        return [.. hand.Select(id => new LotteryItemData(RewardType.DANCE, id))];
    }

    /// <summary>For debugging: between every dance and only the first.</summary>
    public void SwitchLockStateAllDance() =>
        Owned.Replace(Owned.Count == Records.Count ? IdList.Decode(Const.DEFAULT_DANCE_ID_LIST) : Records.Select(dance => dance.Id));
}
