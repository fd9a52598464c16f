/*
 * Supplies the vehicle records, preference keys, remote settings and analytics calls that the
 * inherited lottery works with. Initialize must come before the rest, because looking up a record
 * or building the deck reads the master list. Draws go through Deal and gains through Obtain,
 * which keep the deck and the owned ids in step.
 */
namespace App;

/// <summary>The player's vehicles, and the lottery that offers more.</summary>
public sealed class BrumbleDataManager() : LotteryCollection<BrumbleList.BrumbleData>(
    RewardType.BRUMBLE,
    new(Const.REQUEST_BRUMBLE_ID_LIST, Const.LOTTERY_BRUMBLE_ID_LIST, Const.LOTTERY_BRUMBLE_RANDOMIZE),
    Const.MY_BRUMBLE_ID_LIST, IdList.Encode([Const.DEFAULT_BRUMBLE_ID]))
{
    static readonly PerRun<BrumbleDataManager> instance = new(() => new());

    BrumbleList master = null!;

    public IReadOnlyList<int> MyBrumbleIdList => Owned;

    protected override IReadOnlyList<BrumbleList.BrumbleData> Records => master.BrumbleDataList;
    /// <summary>
    /// While shuffling is off, a new deck holds just the ids named here, and IsCompleted looks at
    /// no others.
    /// </summary>
    protected override List<int> RemoteOrder => Outside.Config.GetRewardBrumbleOrder();
    protected override bool RemoteRandomize => Outside.Config.GetRewardBrumbleRandomizeFlag();

    public static BrumbleDataManager Instance() => instance.Value;

    public void Initialize(BrumbleList data)
    {
        master = data;
        LoadCollection();
    }

    public BrumbleList GetMasterData() => master;

    public BrumbleList.BrumbleData? GetBrumbleData(int id) => Find(id);

    public Template GetBrumble(int id) => FindOrFirst(id).Brumble;

    public Sprite GetSelectSample(int id) => FindOrFirst(id).SelectSample;

    public Template GetRandomBrumble() => Dice.Pick(Records).Brumble;

    /// <summary>
    /// If 4, 5 and 6 are missing and the deck is down to 6, a draw of three deals 6, then 4 and 5
    /// from a new deck.
    /// </summary>
    public List<LotteryItemData> LotteryBrumbleData(int count) => Deal(count);

    public void AddMyItemIdList(int id) => Obtain(id);

    /// <summary>For debugging: every vehicle, in the lottery or not.</summary>
    public void CompleteBrumble()
    {
        // Obtain takes an id out of the deck, and stores the rest, if the deck has been built.
        BuiltPool();
        MissingIds().ForEach(Obtain);
    }

    protected override void ReportOffer(int id) => Outside.Analytics.SendEventForOfferBrumble(id);

    protected override void ReportGain(int id) => Outside.Analytics.SendEventForGetBrumble(id);
}
