using Device;

namespace App;

/// <summary>The preference keys of a lottery: the order in force, the rest of the pool, and whether it is shuffled.</summary>
public sealed record LotteryKeys(string Request, string Pool, string Randomize);

/// <summary>
/// A collection whose missing items are offered like cards from a deck, in an order that remote configuration sets.
/// The deck carries on across restarts. A declined offer is spent: it comes back only with the next deck.
/// </summary>
public abstract class LotteryCollection<TRecord>(RewardType category, LotteryKeys keys, string ownedKey, string ownedAtFirst = "")
    : ItemCollection<TRecord>(ownedKey, ownedAtFirst) where TRecord : class, ILotteryItemData
{
    List<int>? pool;

    /// <summary>The pool in dealing order; none until it is first needed.</summary>
    public IReadOnlyList<int>? lotteryTargetIdList => pool;
    public IReadOnlyList<int> currentRequestIdList { get; private set; } = [];
    public bool isRandom { get; private set; }

    protected abstract List<int> RemoteOrder { get; }
    protected abstract bool RemoteRandomize { get; }

    /// <summary>The ids to own for a complete collection while the order is not shuffled.</summary>
    protected virtual IEnumerable<int> OrderToComplete => RemoteOrder;

    /// <summary>Whether the lottery has nothing left to give under the remote settings of the moment.</summary>
    public bool IsCompleted() => RemoteRandomize ? IsCompletedCaseAllItem() : IsCompletedCaseOrderList();

    /// <summary>Any card of the deck, which stays in it.</summary>
    public LotteryItemData? LotteryItemOnce()
    {
        var deck = CurrentPool();
        if (deck.Count == 0) pool = deck = NewPool();
        if (deck.Count == 0) return null;
        List<int> shuffled = [.. deck];
        shuffled.Shuffle();
        return new(category, shuffled[0]);
    }

    public void LoadRequestIdList()
    {
        currentRequestIdList = IdList.Load(keys.Request);
        if (currentRequestIdList.Count == 0) StoreRemoteOrder();
    }

    protected void LoadCollection(Func<int, bool>? keep = null)
    {
        isRandom = Preferences.GetInt(keys.Randomize) == 1;
        Owned.Load(keep);
        LoadRequestIdList();
    }

    protected List<LotteryItemData> Deal(int count)
    {
        BuiltPool();
        if (count <= 0) return [];
        var deck = CurrentPool();
        var hand = deck.Deal(count, isRandom, NewPool);
        hand.ForEach(ReportOffer);
        IdList.Set(keys.Pool, deck);
        return [.. hand.Select(id => new LotteryItemData(category, id))];
    }

    protected void Obtain(int id)
    {
        if (Owned.Contains(id)) return;
        UnconfirmedItemManager.Instance().SetUnconfirmedType(UnconfirmedItemManager.ConvertRewardTypeToCustomizeType(category));
        Owned.Add(id);
        ReportGain(id);
        if (pool?.Remove(id) == true) IdList.Set(keys.Pool, pool);
    }

    protected List<int> BuiltPool() => pool ??= CreateLotteryTargetList();

    protected bool IsEligible(int id) => Find(id) is { CanLottery: true } && !Owned.Contains(id);

    protected abstract void ReportOffer(int id);

    protected abstract void ReportGain(int id);

    protected virtual IEnumerable<int> CreateRequestLotteryDataList() => currentRequestIdList.Where(IsEligible);

    /// <summary>The same ids in another order are no change.</summary>
    protected virtual bool IsNeedUpdateLotteryDataList()
    {
        var remote = RemoteOrder;
        return currentRequestIdList.Count == 0
            || remote.Count != currentRequestIdList.Count
            || RemoteRandomize != (Preferences.GetInt(keys.Randomize) == 1)
            || remote.Except(currentRequestIdList).Any();
    }

    /// <summary>Puts the remote settings in force.</summary>
    protected virtual void UpdateRequestIdList()
    {
        isRandom = RemoteRandomize;
        Preferences.SetInt(keys.Randomize, isRandom ? 1 : 0);
        StoreRemoteOrder();
    }

    List<int> CurrentPool()
    {
        if (!IsNeedUpdateLotteryDataList()) return BuiltPool();
        UpdateRequestIdList();
        return pool = NewPool();
    }

    List<int> NewPool()
    {
        IdList.Set(keys.Pool, []);
        return CreateLotteryTargetList();
    }

    /// <summary>Resumes the stored pool, if there is one.</summary>
    List<int> CreateLotteryTargetList() =>
        IdList.Load(keys.Pool) is [_, ..] stored ? CreateRemaininLotteryDataList(stored)
        : isRandom ? CreateRandomLotteryDataList()
        : [.. CreateRequestLotteryDataList()];

    List<int> CreateRemaininLotteryDataList(List<int> stored) => stored.FindAll(IsEligible);

    List<int> CreateRandomLotteryDataList() => MissingIds().FindAll(IsEligible);

    bool IsCompletedCaseAllItem() => !MissingIds().Any(IsEligible);

    bool IsCompletedCaseOrderList() => !OrderToComplete.Any(IsEligible);

    void StoreRemoteOrder()
    {
        currentRequestIdList = RemoteOrder;
        IdList.Set(keys.Request, currentRequestIdList);
    }
}
