/*
 * Records claimed login bonuses by row id and answers questions asked by row, prize or day.
 * Lookups by prize or day first find the row in the master list, then test its id against the
 * claimed ones, so the three kinds of number must not be mixed. Initialize must run before them. A
 * claim also marks the prize's tab as unconfirmed and reports the day.
 */
using BonusItemData = App.LoginBonusItemList.BonusItemData;

namespace App;

/// <summary>The days of the login bonus that the player has claimed. Their prizes are owned here, not in the collections.</summary>
public sealed class LoginBonusItemDataManager
{
    static readonly PerRun<LoginBonusItemDataManager> instance = new(() => new());

    readonly SavedIds received = new(Const.MY_LOGIN_BONUS_ITEM_ID_LIST);
    LoginBonusItemList master = null!;

    /// <summary>The ids of the rows, not of their prizes.</summary>
    public IReadOnlyList<int> MyItemIdList => received;
    public List<BonusItemData> MyItemDataList => [.. received.Select(GetItemDataById).OfType<BonusItemData>()];

    public static LoginBonusItemDataManager Instance() => instance.Value;

    public void Initialize(LoginBonusItemList data)
    {
        master = data;
        // The filter looks rows up in the master list, which is why that is assigned first. Claims
        // whose row has gone are left out.
        received.Load(keep: id => GetItemDataById(id) is not null);
    }

    public LoginBonusItemList GetMasterData() => master;

    public BonusItemData? GetItemDataById(int id) => master.BonusItemList.FirstOrDefault(row => row.Id == id);

    public BonusItemData? GetItemDataByItemId(int itemId) => master.BonusItemList.FirstOrDefault(row => row.ItemId == itemId);

    public BonusItemData? GetItemDataByDay(int day) => master.BonusItemList.FirstOrDefault(row => row.Day == day);

    public List<BonusItemData> getMyItemDataList(RewardType type) => MyItemDataList.FindAll(row => row.RewardType == type);

    public bool IsReceivedById(int id) => received.Contains(id);

    /// <summary>Answers for the first row with this prize id, whatever its category.</summary>
    public bool IsReceivedByItemId(int itemId) => IsReceived(GetItemDataByItemId(itemId));

    public bool IsReceivedByDay(int day) => IsReceived(GetItemDataByDay(day));

    /// <summary>
    /// With no rows at all this is true.
    /// </summary>
    public bool JudgeCompleted() => master.BonusItemList.All(IsReceived);

    public void AddMyItemIdList(int id)
    {
        // An unknown id throws before anything is recorded, as the steps below need the row's
        // category and day.
        var row = GetItemDataById(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No login bonus has this id.");
        // A claim that adds nothing neither marks the tab again nor sends a second event.
        if (!received.Add(id)) return;
        UnconfirmedItemManager.Instance().SetUnconfirmedType(UnconfirmedItemManager.ConvertRewardTypeToCustomizeType(row.RewardType));
        Outside.Analytics.SendEventForGetLoginBonus(row.Day);
    }

    /// <summary>
    /// A day or prize without a row arrives here as null and counts as not received.
    /// </summary>
    bool IsReceived(BonusItemData? row) => row is not null && received.Contains(row.Id);
}
