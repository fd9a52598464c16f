/*
 * Checks how the reward managers deal offers from a stored pool, skip what is owned and bring
 * declined offers back. Configure writes remote-config overrides into Preferences, Load fills the
 * manager singletons, and each deal then takes ids out of the pool. Pool and owned ids live in
 * Preferences too, so they carry over a Relaunch. Overrides set before Load shape the first deck;
 * those set after it test how a deck already in use reacts.
 */
using App;
using Device;
using static Tests.SampleData;

namespace Tests;

public class LotteryTests
{
    static BrumbleDataManager Vehicles => BrumbleDataManager.Instance();
    static WingDesignDataManager Wings => WingDesignDataManager.Instance();
    static CustomItemDataManager Accessories => CustomItemDataManager.Instance();

    [Theory]
    [InlineData(RewardType.BRUMBLE, "Request_Brumble_Id_List", "Lottery_Brumble_Id_List", "My_Brumble_Id_List")]
    [InlineData(RewardType.WING, "Request_Kite_Id_List", "Lottery_Kite_Id_List", "My_Wing_Id_List")]
    [InlineData(RewardType.CHARACTER_CUSTOM, "Request_Avatar_Id_List", "Lottery_Avatar_Id_List", "My_Custom_Item_Id_List")]
    public void Taking_one_offer_of_three_and_restarting_each_time_completes_the_default_order(
        RewardType category, string orderKey, string poolKey, string ownedKey)
    {
        using var run = new TestRun();
        Load();
        // The order as the data gives it, which names none of what a new game owns. A deck of accessories holds a
        // cycle's worth of them at a time; the others hold the whole order.
        var order = IdList.Decode(Preferences.GetString(orderKey));
        // A new game already owns vehicle 1 and wing 1 but no accessory, so the expected list of
        // owned ids starts differently.
        List<int> owned = category == RewardType.CHARACTER_CUSTOM ? [] : [1];
        var deck = category == RewardType.CHARACTER_CUSTOM ? Config.GetRewardAvatarCycle() : order.Count;

        for (var taken = 0; taken < order.Count; taken++)
        {
            // Fetched anew each round, because the delegates are bound to the manager that
            // Instance() returned at the time and the round before ended in a relaunch.
            var lottery = LotteryOf(category);
            Assert.False(lottery.IsCompleted());
            var offers = lottery.Deal(3);
            Assert.Equal(Math.Min(3, order.Count - taken), offers.Ids().Except(owned).Count());
            Assert.All(offers, offer => Assert.Equal(category, offer.rewardType));
            if (taken == 0)
            {
                Assert.Equal(order[..3], offers.Ids());
                Assert.Equal(string.Join(',', order.Skip(3).Take(deck - 3)), Preferences.GetString(poolKey));
            }
            // The two offers declined in the first round do not return yet: the second deal goes
            // on with the fourth to sixth ids of the order.
            if (taken == 1) Assert.Equal(order[3..6], offers.Ids());
            lottery.Take(offers[0].itemId);
            owned.Add(offers[0].itemId);
            run.Relaunch();
        }

        Assert.True(LotteryOf(category).IsCompleted());
        Assert.Empty(LotteryOf(category).Deal(3));
        Assert.Equal(string.Join(',', owned), Preferences.GetString(ownedKey));
        Assert.Equal("", Preferences.GetString(poolKey));
    }

    [Fact]
    public void A_short_pool_is_dealt_out_before_declined_offers_come_back()
    {
        using var run = new TestRun();
        Configure("RewardBrumbleOrder", "[7,99,0,4,-5,9]"); // 99, 0 and -5 name no vehicle
        Load();

        // The valid ids are 7, 4 and 9. Dealing 7 leaves 4 and 9 in the pool, and a deal of none
        // changes nothing. A deal of three then empties the pool and fills up with 7, which was
        // declined and is still not owned.
        Assert.Equal([7], Vehicles.LotteryBrumbleData(1).Ids());
        Assert.Empty(Vehicles.LotteryBrumbleData(0));
        Assert.Equal([4, 9, 7], Vehicles.LotteryBrumbleData(3).Ids());
        Assert.Equal("", Preferences.GetString("Lottery_Brumble_Id_List"));
    }

    /// <summary>
    /// The first deal takes 2 and leaves 3, 4, 5. The same ids in another order keep that pool, so
    /// 3 comes next. An id added or dropped rebuilds the deck, and the new order's first id comes
    /// out.
    /// </summary>
    [Theory]
    [InlineData("[5,4,3,2]", 3)]   // only reordered
    [InlineData("[6,5,4,3]", 6)]
    [InlineData("[5,4]", 5)]
    public void The_deck_is_rebuilt_when_the_remote_order_has_other_ids(string newOrder, int nextOffer)
    {
        using var run = new TestRun();
        Configure("RewardKiteOrder", "[2,3,4,5]");
        Load();
        Wings.LotteryWingData(1);

        Configure("RewardKiteOrder", newOrder);

        Assert.Equal([nextOffer], Wings.LotteryWingData(1).Ids());
    }

    [Fact]
    public void Random_mode_deals_every_eligible_item_once_whatever_the_order_says()
    {
        using var run = new TestRun();
        Configure("RewardKiteOrder", "[2]");
        Load();
        Wings.AddMyWingIdList(2);
        Assert.True(Wings.IsCompleted());

        // The override counts without another Load: wing 2 was the whole order and is owned, yet
        // the lottery is no longer completed.
        Configure("RewardKiteRandomize", "True");
        var eligible = SampleData.Wings.Where(id => id is not (1 or 2 or UndealtWing)).ToList();
        List<int> dealt = [.. Wings.LotteryWingData(3).Ids()];
        run.Relaunch();
        dealt.AddRange(Wings.LotteryWingData(eligible.Count - 3).Ids());

        Assert.False(Wings.IsCompleted());
        Assert.Equal(1, Preferences.GetInt("Lottery_Kite_Randomize"));
        Assert.Equal(eligible, dealt.Order());
        // At least 33 wings are eligible, so a shuffle that happens to come out sorted is
        // practically ruled out.
        Assert.NotEqual(dealt.Order(), dealt);
    }

    /// <summary>
    /// Accessory 6 is owned. Without fill, a cycle of 3 covers the order's first three, 5, 6, 7,
    /// and leaves 5 and 7 to deal. With fill, the owned one is passed over and 8 takes its place,
    /// so 9 is still to come. A cycle of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData("False", 3, "5,7", true)]
    [InlineData("True", 3, "5,7,8", false)]
    [InlineData("False", 0, "5,7,8,9", true)]
    public void The_cycle_limits_a_deck_of_accessories(string fill, int cycle, string pool, bool completes)
    {
        using var run = new TestRun();
        Configure("RewardAvatarOrder", "[5,6,7,8,9]");
        Load();
        Accessories.AddMyItemIdList(6);
        Accessories.LotteryItemData(1);

        Configure("RewardAvatarFill", fill);
        Configure("RewardAvatarCycle", $"{cycle}");
        var offers = Accessories.LotteryItemData(9).Ids();
        foreach (var id in offers) Accessories.AddMyItemIdList(id);

        Assert.Equal(pool, IdList.Encode(offers));
        Assert.Equal(completes, Accessories.IsCompleted());
        Assert.Equal(fill == "True" ? 1 : 0, Preferences.GetInt("Reward_Avatar_Fill"));
        Assert.Equal(cycle, Preferences.GetInt("Reward_Avatar_Cycle"));
    }

    [Fact]
    public void A_single_pick_leaves_the_pool_alone_and_obtaining_takes_the_item_out()
    {
        using var run = new TestRun();
        Configure("RewardBrumbleOrder", "[2,3,4]");
        Load();
        Vehicles.LotteryBrumbleData(1);

        // Twenty picks must show both ids. If each is equally likely, one of them stays away about
        // once in 500,000 runs.
        Assert.Equal([3, 4], Enumerable.Range(0, 20).Select(_ => Vehicles.LotteryItemOnce()!.itemId).Distinct().Order());
        Assert.Equal("3,4", Preferences.GetString("Lottery_Brumble_Id_List"));
        Vehicles.AddMyItemIdList(3);
        Assert.Equal("4", Preferences.GetString("Lottery_Brumble_Id_List"));
        Vehicles.AddMyItemIdList(4);
        // The pool is empty now, so the pick falls back on 2, which was dealt earlier but never
        // obtained. Once that is owned too, nothing is left and the pick is null.
        Assert.Equal(new(RewardType.BRUMBLE, 2), Vehicles.LotteryItemOnce());
        Vehicles.AddMyItemIdList(2);
        Assert.Null(Vehicles.LotteryItemOnce());
    }

    [Fact]
    public void A_dance_obtained_meanwhile_is_not_offered()
    {
        using var run = new TestRun();
        Load();
        var dances = DanceDataManager.Instance();
        var declined = dances.LotteryDanceData(2).Ids();
        var bought = dances.lotteryTargetIdList![0];

        dances.AddMyDanceIdList(bought);
        var offers = dances.LotteryDanceData(9).Ids();

        // Range takes a start and a count, so this is dances 2 to 6 without the bought one. The
        // two left in the pool come first and the two declined ones fill up behind them.
        Assert.Equal(Enumerable.Range(2, 5).Except([bought]), offers.Order());
        Assert.Equal(declined.Order(), offers[2..].Order());
    }

    /// <summary>
    /// Accessories are the default arm, so a category without an arm of its own would be tested as
    /// accessories.
    /// </summary>
    static (Func<int, List<LotteryItemData>> Deal, Action<int> Take, Func<bool> IsCompleted) LotteryOf(RewardType kind) => kind switch
    {
        RewardType.BRUMBLE => (Vehicles.LotteryBrumbleData, Vehicles.AddMyItemIdList, Vehicles.IsCompleted),
        RewardType.WING => (Wings.LotteryWingData, Wings.AddMyWingIdList, Wings.IsCompleted),
        _ => (Accessories.LotteryItemData, Accessories.AddMyItemIdList, Accessories.IsCompleted),
    };
}
