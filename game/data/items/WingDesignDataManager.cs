/*
 * Holds the wing records and the ids of the wings owned, and answers lookups by wing id, with the
 * work done in the LotteryCollection base. Initialize must come first, since master is null until
 * then and Records, through which the base sees the wings, reads it. The overrides also give the
 * base the order and randomize flag from remote configuration, and send offers and gains to
 * analytics.
 */
namespace App;

/// <summary>The player's wings, and the lottery that offers more.</summary>
public sealed class WingDesignDataManager() : LotteryCollection<KiteWingDesignList.WingDesignData>(
    RewardType.WING,
    new(Const.REQUEST_KITE_ID_LIST, Const.LOTTERY_KITE_ID_LIST, Const.LOTTERY_KITE_RANDOMIZE),
    Const.MY_WING_ID_LIST, IdList.Encode([Const.DEFAULT_WING_ID]))
{
    static readonly PerRun<WingDesignDataManager> instance = new(() => new());

    KiteWingDesignList master = null!;

    public IReadOnlyList<int> MyWingIdList => Owned;

    protected override IReadOnlyList<KiteWingDesignList.WingDesignData> Records => master.WingDesignList;
    protected override List<int> RemoteOrder => Outside.Config.GetRewardKiteOrder();
    protected override bool RemoteRandomize => Outside.Config.GetRewardKiteRandomizeFlag();

    public static WingDesignDataManager Instance() => instance.Value;

    public void Initialize(KiteWingDesignList data)
    {
        // Set before LoadCollection, so that Records has a list to return if loading asks for it.
        master = data;
        LoadCollection();
    }

    public KiteWingDesignList GetMasterData() => master;

    public KiteWingDesignList.WingDesignData? GetWingData(int id) => Find(id);

    public KiteWingDesignList.WingDesignData GetWingDataOrFirst(int id) => FindOrFirst(id);

    public Material GetWingDesign(int id) => FindOrFirst(id).WingDesign;

    public Sprite GetRewardSample(int id) => FindOrFirst(id).RewardSample;

    /// <summary>
    /// Where Find gives null the pattern fails, so the answer is false rather than an exception.
    /// </summary>
    public bool IsKite(int id) => Find(id) is { GliderType: GliderItemType.Kite };

    /// <summary>Whether changing to this wing needs only another material, not another model.</summary>
    public bool IsSameTypeAsUsing(int id) =>
        Find(id) is { } wing && wing.GliderType == Find(DriverCustomizeStatusManager.Instance().WingId)?.GliderType;

    public List<LotteryItemData> LotteryWingData(int count) => Deal(count);

    public void AddMyWingIdList(int id) => Obtain(id);

    /// <summary>For debugging: forgets every wing, then obtains all those of the lottery afresh.</summary>
    public void SwitchLockStateAllWing()
    {
        BuiltPool();
        Owned.Replace([]);
        // FindAll makes a separate list, so Obtain can change what is owned while ForEach runs.
        // Wings that IsEligible turns down are not obtained again, even if owned before.
        MissingIds().FindAll(IsEligible).ForEach(Obtain);
    }

    protected override void ReportOffer(int id) => Outside.Analytics.SendEventForOfferKite(id);

    protected override void ReportGain(int id) => Outside.Analytics.SendEventForGetKite(id);
}
