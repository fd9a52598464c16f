/*
 * Checks what a player owns, wears and has cleared: how it is stored as lists of ids, read back,
 * repaired when damaged, offered as prizes and reported. A test either writes the lists to
 * Preferences and then calls Load, or loads first, changes things through the managers and reads
 * the stored text. Wearing depends on owning, so items are added to their managers before the
 * outfit takes them. Relaunch separates what was saved from what was only in memory.
 */
using App;
using Corvaly;
using Device;
using static Tests.SampleData;
using Keys = Corvaly.RemoteConfigSettings.App.Keys;

namespace Tests;

public class CollectionTests
{
    static DriverCustomizeStatusManager Driver => DriverCustomizeStatusManager.Instance();
    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();
    static LoginBonusItemDataManager Logins => LoginBonusItemDataManager.Instance();

    [Fact]
    public void Everything_owned_worn_and_cleared_survives_a_restart()
    {
        using var run = new TestRun();
        Load();
        WingDesignDataManager.Instance().AddMyWingIdList(4);
        BrumbleDataManager.Instance().AddMyItemIdList(5);
        // Added twice on purpose; the list below holds 5 once.
        BrumbleDataManager.Instance().AddMyItemIdList(5);
        CustomItemDataManager.Instance().AddMyItemIdList(12);
        BaseAvatarDataManager.Instance().AddMyItemIdList(3);
        OtherColorsItemDataManager.Instance().AddMyItemIdList(12);
        OtherColorsItemDataManager.Instance().AddMyItemIdList(7);
        DanceDataManager.Instance().AddMyDanceIdList(2);
        Logins.AddMyItemIdList(2);
        Challenges.AddPlayedStageIdList(1);
        Challenges.AddClearedIdList(2);
        UnconfirmedItemManager.Instance().ConfirmType(CustomizeType.Brumble);
        Driver.ChangeWingId(4);
        Driver.ChangeBrumbleId(5);
        Driver.ChangeBaseAvatar(3);
        // Item 99 is not owned and is refused. 12001 is a colour of set 12, owned through the
        // other colours, and the two prizes count as owned through login day 2 and challenge 2
        // above.
        int[] unownedAndOwned = [99, 12, 12001, LoginPrize, ChallengePrize];
        foreach (var id in unownedAndOwned) Driver.AddUseItem(id);
        Driver.SubUseItem(12);
        // Dance 3 is not owned and is refused. Dance 2 goes in before 1 is taken out, which leaves
        // 2 alone.
        Driver.AddUseDance(3);
        Driver.AddUseDance(2);
        Driver.SubUseDance(1);

        run.Relaunch();

        (string Key, string Text, IEnumerable<int> Loaded)[] lists =
        [
            ("My_Wing_Id_List", "1,4", WingDesignDataManager.Instance().MyWingIdList),
            ("My_Brumble_Id_List", "1,5", BrumbleDataManager.Instance().MyBrumbleIdList),
            ("My_Custom_Item_Id_List", "12", CustomItemDataManager.Instance().MyItemIdList),
            ("My_BaseAvatar_Id_List", "1,3", BaseAvatarDataManager.Instance().MyItemIdList),
            ("My_Other_Colors_Item_Id_List", "12,7", OtherColorsItemDataManager.Instance().MyItemIdList),
            ("MyDanceIdList", "1,2", DanceDataManager.Instance().MyDanceIdList),
            ("My_Login_Bonus_Item_Id_List", "2", Logins.MyItemIdList),
            ("Played_Challenge_Stage_ID_List", "1", Challenges.PlayedStageIDList),
            ("Cleared_Challenge_Race_Id_List", "2", Challenges.ClearedRaceIdList),
            ("UnconfirmedType", "1,0", UnconfirmedItemManager.Instance().unconfirmedTypes.Select(type => (int)type)),
            ("Use_Custom_Item_Id_List", "12001,11,13", Driver.UseItemIdList),
            ("UseDanceIdList", "2", Driver.UseDanceIdList),
        ];
        // The stored text and the loaded ids must both match one string, so their order counts as
        // well.
        Assert.All(lists, list =>
            Assert.Equal((list.Text, list.Text), (Preferences.GetString(list.Key), string.Join(',', list.Loaded))));
        Assert.Equal((4, 5, 3), (Driver.WingId, Driver.BrumbleId, Driver.BaseAvatarId));
        Assert.Equal([4, 5, 3], ((string[])["Wing", "Brumble", "BaseAvatar"]).Select(kind => Preferences.GetInt($"Player_{kind}_Id")));
        // The list keeps the order of adding, 12 and 7, while the records come sorted by id.
        Assert.Equal([7, 12], OtherColorsItemDataManager.Instance().MyItemDataList.Select(set => set.Id));
        Assert.Equal((false, true, false), (Logins.IsReceivedByDay(1), Logins.IsReceivedByDay(2), Logins.IsReceivedByDay(9)));
        // Race 2 was added only as cleared, never as played, and still is no first play.
        Assert.False(Challenges.IsFirstPlay(1) || Challenges.IsFirstPlay(2));
        // Avatars 1 and 3 are owned, which leaves 2 to offer.
        Assert.Equal(new(RewardType.BASE_AVATAR, 2), BaseAvatarDataManager.Instance().LotteryBaseAvatarData());
    }

    [Fact]
    public void Each_offer_and_each_new_item_is_reported_once()
    {
        using var run = new TestRun();
        Load();
        ServiceLocator.Get<GFAnalyticsService>().Initialize();
        run.Seconds(2);
        // Whatever the start of the analytics reports is thrown away, so only the calls below are
        // compared.
        run.Calls.Clear();

        WingDesignDataManager.Instance().LotteryWingData(1);
        BrumbleDataManager.Instance().LotteryBrumbleData(1);
        CustomItemDataManager.Instance().LotteryItemData(1);
        // A second draw of accessories after the one above; the two together may report a single
        // offer.
        CustomItemDataManager.Instance().LotteryItemOnce();
        // The second round adds what is owned by then and must report nothing.
        for (var twice = 0; twice < 2; twice++)
        {
            WingDesignDataManager.Instance().AddMyWingIdList(4);
            BrumbleDataManager.Instance().AddMyItemIdList(5);
            CustomItemDataManager.Instance().AddMyItemIdList(12);
            OtherColorsItemDataManager.Instance().AddMyItemIdList(12);
            BaseAvatarDataManager.Instance().AddMyItemIdList(3);
            DanceDataManager.Instance().AddMyDanceIdList(2);
            Logins.AddMyItemIdList(2);
        }
        run.Frames();

        // The first of each order is offered first.
        var (wing, vehicle, accessory) = (DefaultOrder(Keys.RewardKiteOrder)[0], DefaultOrder(Keys.RewardBrumbleOrder)[0],
            DefaultOrder(Keys.RewardAvatarOrder)[0]);
        string[] events =
        [
            $"kite_offer_{wing:000}", $"brumble_offer_{vehicle:000}", $"avater_offer_{accessory:000}", "kite_get_004", "brumble_get_005", "avater_get_012",
            "other_color_avater_get_000012", "character_get_003", "dance_get_002", "login_bonus_day_002",
        ];
        // Compares the whole sequence, so an extra, missing or reordered event fails.
        Assert.Equal(events.Select(name => $"tenjin.event({name})"), run.Calls.Where(call => call.StartsWith("tenjin")));
    }

    /// <summary>
    /// The last entry of the first row is too large for an int and is dropped like the empty one
    /// and the letter.
    /// </summary>
    [Theory]
    [InlineData("1,,x,7,99999999999", "1,7")]
    [InlineData("1,7,", "1,7")]
    [InlineData("?", "1")]   // nothing sound: what a new player has
    public void A_damaged_list_costs_only_its_damaged_entries(string stored, string owned)
    {
        using var run = new TestRun();
        // Finds the keys by reflection, so a new public constant whose name ends in _LIST is
        // tested without a change here. It has to be a string, or the cast throws.
        var listKeys = typeof(Const).GetFields().Where(field => field.Name.EndsWith("_LIST"))
            .Select(field => (string)field.GetValue(null)!);
        foreach (var key in listKeys.Append("UnconfirmedType").Append("COMPLETE_STAGE_ID_LIST")) Preferences.SetString(key, stored);

        Load();

        Assert.Equal(owned, IdList.Encode(BrumbleDataManager.Instance().MyBrumbleIdList));
        Assert.Equal(1, Driver.UseDanceIdList[0]);
        Assert.Equal(3, WingDesignDataManager.Instance().LotteryWingData(3).Count);
        Assert.True(UnconfirmedItemManager.Instance().JudgeConfirmed(CustomizeType.Dance));
        Assert.False(new PlayerModel().HasStageCompleted(0));
        // Decode itself is strict and throws even for the trailing comma of "1,7,", so the
        // tolerance above belongs to loading and not to it.
        Assert.Throws<FormatException>(() => IdList.Decode(stored));
    }

    [Fact]
    public void Loading_drops_what_has_no_record_or_is_not_owned()
    {
        using var run = new TestRun();
        Preferences.SetString("My_Custom_Item_Id_List", $"5,{LoginPrize},999,7");
        Preferences.SetString("Use_Custom_Item_Id_List", $"7,6,{LoginPrize},12009");
        Preferences.SetString("My_Wing_Id_List", "1,999");

        Load();

        // 999 has no record, and the login prize is not kept among the ordinary accessories.
        Assert.Equal([5, 7], CustomItemDataManager.Instance().MyItemIdList);
        // Only 7 is both worn and owned: 6 is not in the owned list, the prize was not received,
        // and no other colours were bought for 12009.
        Assert.Equal([7], Driver.UseItemIdList);
        // Wings differ from accessories: an unknown id stays in the list, so the lookups below
        // must cope with it. The design falls back to the default material, and the comparison of
        // types answers false.
        Assert.Equal([1, 999], WingDesignDataManager.Instance().MyWingIdList);
        Assert.Same(Material.Default, WingDesignDataManager.Instance().GetWingDesign(999));
        Assert.Null(CustomItemDataManager.Instance().GetCustomItem(999));
        Assert.Equal([true, false, false], ((int[])[2, 3, 999]).Select(WingDesignDataManager.Instance().IsSameTypeAsUsing));
    }

    [Fact]
    public void A_prize_of_another_category_does_not_unlock_the_accessory_with_its_id()
    {
        using var run = new TestRun();
        Load();

        // Day 2 and race 2 unlock these accessories in the restart test. Day 1 and race 1 give
        // something else that shares their ids, so the ids alone must not decide.
        Logins.AddMyItemIdList(1);
        Challenges.AddClearedIdList(1);

        Assert.False(Driver.IsReceivedItem(LoginPrize));
        Assert.False(Driver.IsReceivedItem(ChallengePrize));
    }

    [Fact]
    public void Only_a_time_at_least_as_good_replaces_the_best_and_moves_it_to_the_end()
    {
        using var run = new TestRun();
        Load();
        (int Race, int Time, string Stored)[] finishes =
            [(1, 75, "1075"), (2, 1234, "1075,2999"), (1, 80, "1075,2999"), (1, 75, "2999,1075"), (1, 70, "2999,1070")];

        foreach (var (race, time, stored) in finishes)
        {
            Challenges.SaveBestTime(race, time);
            Assert.Equal(stored, Preferences.GetString("Challenge_Race_Best_Time_List"));
        }
        run.Relaunch();

        // Race 3 was never finished and reads as 0, so a zero means no time and not a perfect one.
        Assert.Equal((70, 999, 0), (Challenges.GetBestTime(1), Challenges.GetBestTime(2), Challenges.GetBestTime(3)));
        Assert.Equal(50, Challenges.GetTargetTime(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_unlocks_work_in_debug_builds_only(bool debugBuild)
    {
        using var run = new TestRun(debugBuild: debugBuild);
        Load();
        // Together with the wing of a new game this makes two, so outside debug builds the count
        // shows that the events neither add nor take away.
        WingDesignDataManager.Instance().AddMyWingIdList(36);
        SceneObject.Spawn("Listeners").With(new UnlockAllBrumble(), new UnlockAllKite(), new UnlockAllAvater());

        foreach (var type in Enum.GetValues<DebugEvent.Type>()) DebugEventDispatcher.Instance().ReceivedEvent(type);

        // Every vehicle and accessory, and every wing that may be dealt; or what a new game owns, and the wing given.
        var unlocked = debugBuild ? (Vehicles.Count(), Wings.Count(id => id != UndealtWing), Accessories.Count()) : (1, 2, 0);
        Assert.Equal(unlocked, (BrumbleDataManager.Instance().MyBrumbleIdList.Count, WingDesignDataManager.Instance().MyWingIdList.Count,
            CustomItemDataManager.Instance().MyItemIdList.Count));
    }

    [Fact]
    public void The_dance_switch_goes_between_all_and_the_first()
    {
        using var run = new TestRun();
        Load();

        DanceDataManager.Instance().SwitchLockStateAllDance();
        Assert.Equal("1,2,3,4,5,6", Preferences.GetString("MyDanceIdList"));
        // With every dance owned there is nothing left to offer, and the draw is empty instead of
        // failing.
        Assert.Empty(DanceDataManager.Instance().LotteryDanceData(1));
        // The same call switches back, and dance 1 stays so that the player still has one.
        DanceDataManager.Instance().SwitchLockStateAllDance();
        Assert.Equal([1], DanceDataManager.Instance().MyDanceIdList);
    }
}
