using Device;

namespace App;

/// <summary>The player's accessories, and the lottery that offers more, a limited number to a deck.</summary>
public sealed class CustomItemDataManager() : LotteryCollection<CharacterCustomItemList.CustomItemData>(
    RewardType.CHARACTER_CUSTOM,
    new(Const.REQUEST_AVATAR_ID_LIST, Const.LOTTERY_AVATAR_ID_LIST, Const.LOTTERY_AVATAR_RANDOMIZE),
    Const.MY_CUSTOM_ITEM_ID_LIST)
{
    static readonly PerRun<CustomItemDataManager> instance = new(() => new());

    CharacterCustomItemList master = null!;

    /// <summary>Without the prizes of the login bonus and the challenge races, which their own managers keep.</summary>
    public IReadOnlyList<int> MyItemIdList => Owned;

    protected override IReadOnlyList<CharacterCustomItemList.CustomItemData> Records => master.CustomItemList;
    protected override List<int> RemoteOrder => Outside.Config.GetRewardAvatarOrder();
    protected override bool RemoteRandomize => Outside.Config.GetRewardAvatarRandomizeFlag();
    protected override IEnumerable<int> OrderToComplete => Cycle > 0 && !Fills ? currentRequestIdList.Take(Cycle) : RemoteOrder;

    /// <summary>The most cards in a deck; no limit unless above 0.</summary>
    static int Cycle => Outside.Config.GetRewardAvatarCycle();

    /// <summary>Whether later items of the order take the places of those already owned.</summary>
    static bool Fills => Outside.Config.GetRewardAvatarFillFlag();

    public static CustomItemDataManager Instance() => instance.Value;

    public void Initialize(CharacterCustomItemList data)
    {
        master = data;
        LoadCollection(keep: id => Find(id) is { CanLottery: true });
    }

    public CharacterCustomItemList GetMasterData() => master;

    public CharacterCustomItemList.CustomItemData? GetItemData(int id) => Find(id);

    public Template? GetCustomItem(int id) => Find(id)?.Item;

    public Sprite GetRewardSample(int id) => FindOrFirst(id).RewardSample;

    public List<LotteryItemData> LotteryItemData(int count) => Deal(count);

    public void AddMyItemIdList(int id) => Obtain(id);

    /// <summary>For debugging: every accessory. Those outside the lottery last until the next start.</summary>
    public void CompleteCustomItem() => MissingIds().ForEach(Obtain);

    protected override IEnumerable<int> CreateRequestLotteryDataList() =>
        Cycle <= 0 ? base.CreateRequestLotteryDataList()
        : Fills ? base.CreateRequestLotteryDataList().Take(Cycle)
        : currentRequestIdList.Take(Cycle).Where(IsEligible);

    protected override bool IsNeedUpdateLotteryDataList() =>
        base.IsNeedUpdateLotteryDataList()
        || Fills != (Preferences.GetInt(Const.REWARD_AVATAR_FILL) == 1)
        || Cycle != Preferences.GetInt(Const.REWARD_AVATAR_CYCLE);

    protected override void UpdateRequestIdList()
    {
        base.UpdateRequestIdList();
        Preferences.SetInt(Const.REWARD_AVATAR_FILL, Fills ? 1 : 0);
        Preferences.SetInt(Const.REWARD_AVATAR_CYCLE, Cycle);
    }

    protected override void ReportOffer(int id) => Outside.Analytics.SendEventForOfferAvater(id);

    protected override void ReportGain(int id) => Outside.Analytics.SendEventForGetAvater(id);
}
