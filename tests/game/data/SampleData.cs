using App;
using Corvaly;
using Device;
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Tests;

/// <summary>Master lists with the ids that the default orders name and no looks, loaded in the title scene's order.</summary>
static class SampleData
{
    /// <summary>The one wing that is never dealt, as in the table.</summary>
    public const int UndealtWing = 36;

    /// <summary>Outside the lottery. The first login gives the wing with this id, the second the accessory.</summary>
    public const int LoginPrize = 11;
    public const int ChallengePrize = 13;

    static readonly Template model = new(() => new("Model"));
    static readonly Sprite picture = new(new PixelTexture(1, 1));

    public static GFRemoteConfigService Config => ServiceLocator.Get<GFRemoteConfigService>();

    // What Load lists: a range of ids, and any that the default order names beyond it, as an item that is added to the
    // table and the order.
    public static IEnumerable<int> Vehicles => UpTo(30).Union(DefaultOrder(Keys.RewardBrumbleOrder));
    public static IEnumerable<int> Wings => UpTo(UndealtWing).Union(DefaultOrder(Keys.RewardKiteOrder));
    public static IEnumerable<int> Accessories => UpTo(106).Union(DefaultOrder(Keys.RewardAvatarOrder));

    public static void Configure(string key, string value) => Preferences.SetString($"Corvaly.RemoteConfig.Local.{key}", value);

    public static void Load()
    {
        Config.Initialize();
        WingDesignDataManager.Instance().Initialize(new(Wings.Select(id => new KiteWingDesignList.WingDesignData(
            id, "", Material.Default, picture, (GliderItemType)(id / 3), model, id, CanLottery: id != UndealtWing))));
        CustomItemDataManager.Instance().Initialize(new(Accessories.Select(id => new CharacterCustomItemList.CustomItemData(
            id, "", model, picture, AttachParts.HEAD, id, CanLottery: id is not (11 or 13 or 15 or 16 or 45)))));
        DanceDataManager.Instance().Initialize(new(UpTo(6).Select(id => new DanceList.DanceData(id, "", "Dance", id))));
        BrumbleDataManager.Instance().Initialize(new(Vehicles.Select(id => new BrumbleList.BrumbleData(id, "", model, picture, id))));
        BaseAvatarDataManager.Instance().Initialize(
            new(UpTo(3).Select(id => new BaseAvatarList.BaseAvatarData(id, "", Material.Default, picture, id)), model));
        OtherColorsItemDataManager.Instance().Initialize(new([new(12, [new(12001, model, picture)], 5), new(7, [], 2)]));
        LoginBonusItemDataManager.Instance().Initialize(new(
        [
            new(1, picture, RewardType.WING, LoginPrize, Day: 1, Special: false),
            new(2, picture, RewardType.CHARACTER_CUSTOM, LoginPrize, Day: 2, Special: false),
        ]));
        ChallengeRaceDataManager.Instance().Initialize(new([Race(1, RewardType.BRUMBLE), Race(2, RewardType.CHARACTER_CUSTOM)]));
        PlayerLevelDataRepository.Instance().Initialize();

        var stageIds = Config.GetDefaultStageOrderList(second: false).Union(Config.GetDefaultStageOrderList(second: true));
        var stages = new StageSceneList(
            stageIds.Select(id => new StageSceneList.StageSceneData(id, StageSceneList.NameOf(id), StageTheme.Nature)));
        GameStatusManager.Instance().Initialize(new(stages));
        StageDataRepository.Instance().Initialize(stages);
        NPCStatusDataRepository.Instance().Initialize(
            new(UpTo(10).Select(level => new NPCStatusDataList.NPCStatusData(level, level, level))));
        DriverCustomizeStatusManager.Instance().Initialize();
    }

    public static void Relaunch(this TestRun run)
    {
        run.Restart();
        Load();
    }

    public static int[] Ids(this IEnumerable<LotteryItemData> offers) => [.. offers.Select(offer => offer.itemId)];

    static IEnumerable<int> UpTo(int last) => Enumerable.Range(1, last);

    /// <summary>The order that the game ships with for the key, as opposed to the one in force.</summary>
    public static List<int> DefaultOrder(string key)
    {
        RemoteList.TryParse(RemoteConfigSettings.App.Parameters.Single(parameter => parameter.Key == key).Default, out List<int> ids);
        return ids;
    }

    static ChallengeRaceDataList.ChallengeRaceData Race(int id, RewardType prize) =>
        new(id, "", 1, 1000, [new() { Time = 40 }, new() { Time = 50, IsTarget = true }], 1,
            new("", prize, ChallengePrize), picture, id);
}
