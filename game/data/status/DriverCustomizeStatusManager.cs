using Device;

namespace App;

/// <summary>What the player drives, flies, wears and dances. A change is saved by whoever makes it, with the rest of its event.</summary>
public sealed class DriverCustomizeStatusManager
{
    static readonly PerRun<DriverCustomizeStatusManager> instance = new(() => new());

    readonly SavedIds worn = new(Const.USE_CUSTOM_ITEM_ID_LIST);
    readonly SavedIds dances = new(Const.USE_DANCE_ID_LIST, Const.DEFAULT_DANCE_ID_LIST);

    public int WingId { get; private set; }
    public int BrumbleId { get; private set; }
    public int BaseAvatarId { get; private set; }

    /// <summary>Accessories and colour variants, in the order they were put on.</summary>
    public IReadOnlyList<int> UseItemIdList => worn;
    public IReadOnlyList<int> UseDanceIdList => dances;

    /// <summary>As last entered. The saved name is the <see cref="GameModel"/>'s.</summary>
    public string? PlayerName { get; private set; }

    public static DriverCustomizeStatusManager Instance() => instance.Value;

    /// <summary>Drops what the player does not own, so every collection must be loaded first.</summary>
    public void Initialize()
    {
        WingId = Preferences.GetInt(Const.PLAYER_WING_ID, Const.DEFAULT_WING_ID);
        // No car can be built round a wing that does not exist; unknown vehicles and skins fall back where they are looked up.
        if (WingDesignDataManager.Instance().GetWingData(WingId) is null) WingId = Const.DEFAULT_WING_ID;
        BrumbleId = Preferences.GetInt(Const.PLAYER_BRUMBLE_ID, Const.DEFAULT_BRUMBLE_ID);
        BaseAvatarId = Preferences.GetInt(Const.PLAYER_BASE_AVATAR_ID, Const.DEFAULT_AVATAR_ID);
        worn.Load(keep: IsReceivedItem);
        dances.Load(keep: IsReceivedDance);
    }

    public void ChangeWingId(int wingId) => Preferences.SetInt(Const.PLAYER_WING_ID, WingId = wingId);

    public void ChangeBrumbleId(int brumbleId) => Preferences.SetInt(Const.PLAYER_BRUMBLE_ID, BrumbleId = brumbleId);

    public void ChangeBaseAvatar(int baseAvatarId) => Preferences.SetInt(Const.PLAYER_BASE_AVATAR_ID, BaseAvatarId = baseAvatarId);

    public void SetPlayerName(string name) => PlayerName = name;

    public void AddUseItem(int id)
    {
        if (IsReceivedItem(id)) worn.Add(id);
    }

    public void SubUseItem(int id) => worn.Remove(id);

    /// <summary>Saved at once: it is a whole change of its own.</summary>
    public void RemoveAllItem()
    {
        if (worn.Count == 0) return;
        worn.Replace([]);
        Preferences.Save();
    }

    public void AddUseDance(int id)
    {
        if (IsReceivedDance(id)) dances.Add(id);
    }

    public void SubUseDance(int id) => dances.Remove(id);

    /// <summary>Ids repeat across categories, so among the prizes only the accessories count.</summary>
    public bool IsReceivedItem(int id) =>
        CustomItemDataManager.Instance().MyItemIdList.Contains(id)
        || OtherColorsItemDataManager.Instance().ExistItem(id)
        || LoginBonusItemDataManager.Instance().getMyItemDataList(RewardType.CHARACTER_CUSTOM).Exists(row => row.ItemId == id)
        || ChallengeRaceDataManager.Instance().getClearedRaceDataList(RewardType.CHARACTER_CUSTOM)
            .Exists(race => race.ItemData.RewardId == id);

    public bool IsReceivedDance(int id) => DanceDataManager.Instance().MyDanceIdList.Contains(id);
}
