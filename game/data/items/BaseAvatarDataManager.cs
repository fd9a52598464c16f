/*
 * Joins the master list of skins to the saved ids of those the player owns. Initialize has to run
 * first, since lookups, ownership totals and the lottery read the master list. An offer from the
 * lottery changes no ownership; that takes a later call of AddMyItemIdList with the offered id.
 */
namespace App;

/// <summary>The player's skins.</summary>
public sealed class BaseAvatarDataManager()
    : ItemCollection<BaseAvatarList.BaseAvatarData>(Const.MY_BASE_AVATAR_ID_LIST, IdList.Encode([Const.DEFAULT_AVATAR_ID]))
{
    static readonly PerRun<BaseAvatarDataManager> instance = new(() => new());

    BaseAvatarList master = null!;

    public IReadOnlyList<int> MyItemIdList => Owned;

    protected override IReadOnlyList<BaseAvatarList.BaseAvatarData> Records => master.BaseAvatarDataList;

    public static BaseAvatarDataManager Instance() => instance.Value;

    public void Initialize(BaseAvatarList data)
    {
        master = data;
        Owned.Load();
    }

    public BaseAvatarList GetMasterData() => master;

    public BaseAvatarList.BaseAvatarData? GetBaseAvatarData(int id) => Find(id);

    public Template GetBaseSkin() => master.BaseSkin;

    /// <summary>
    /// An id without a record gets the first skin, so the master list must hold at least one.
    /// </summary>
    public Material GetBaseAvatar(int id) => FindOrFirst(id).BaseAvatar;

    public Sprite GetSelectSample(int id) => FindOrFirst(id).SelectSample;

    public Material GetRandomAvatar() => Dice.Pick(Records).BaseAvatar;

    public bool IsReceived(int id) => Owned.Contains(id);

    public bool IsCompleted() => OwnsAll;

    public void AddMyItemIdList(int id)
    {
        if (Owned.Add(id)) Outside.Analytics.SendEventForGetCharacter(id);
    }

    /// <summary>Any skin that is not owned yet.</summary>
    public LotteryItemData? LotteryBaseAvatarData()
    {
        if (OwnsAll) return null;
        // The check above leaves at least one missing id here, so the pick has something to choose
        // from.
        var id = Dice.Pick(MissingIds());
        Outside.Analytics.SendEventForOfferCharacter(id);
        return new(RewardType.BASE_AVATAR, id);
    }
}
