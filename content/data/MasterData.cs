/*
 * Holds the game's lists and builds each on first access, after which the property returns the
 * same object. Some lists are built from others: LoginBonus and Challenges get this object and
 * pull what they need, while Rivals takes Skins and Wardrobe. Access order therefore does not
 * matter, but the dependencies must never form a circle: a property's field is still null while
 * its list is being built, so asking for it again would recurse without end.
 */
using App;

namespace Content;

/// <summary>The lists that the title scene hands to the managers, each read when first asked for.</summary>
public sealed class MasterData
{
    static readonly PerRun<MasterData> current = new(() => new());

    public static MasterData Current => current.Value;

    public StageSceneList Stages => field ??= StageCatalog.List();
    public BrumbleList Vehicles => field ??= VehicleCatalog.List();
    public KiteWingDesignList Wings => field ??= WingCatalog.List();
    public BaseAvatarList Skins => field ??= Content.Skins.Load();
    public DanceList Dances => field ??= Content.Dances.Load();
    /// <summary>
    /// Accessories and ColourVariants come from the one Wardrobe, so accessories.yaml is read once
    /// for both, and Rivals dresses its drivers from the same templates.
    /// </summary>
    public CharacterCustomItemList Accessories => Wardrobe.Items;
    public OtherColorsCustomItemList ColourVariants => Wardrobe.Variants;
    public LoginBonusItemList LoginBonus => field ??= LoginBonusTable.Load(this);
    public ChallengeRaceDataList Challenges => field ??= ChallengeTable.Load(this);
    public NPCProfileDataList Rivals => field ??= RivalTable.Profiles(Skins, Wardrobe);
    public NPCStatusDataList RivalSpeeds => field ??= RivalTable.Speeds();
    public GameStatusData GameStatus => field ??= new(Stages);

    public StartFormationList Formations => field ??= new(DataNode.Load("data/formations.yaml").Entries.Select(Formation));
    public RankToCoinDataList RankCoins => field ??= new(DataNode.Load("data/rank_coins.yaml").Items.Select(coins => coins.Int));
    /// <summary>
    /// Wings that share a glider type yield one kite, taken from the first such wing in the list.
    /// </summary>
    public KiteList Kites => field ??= new(Wings.WingDesignList.DistinctBy(wing => wing.GliderType).Select(wing => wing.Glider));

    public PlayerColorList PlayerColours =>
        field ??= new(DataNode.Load("data/player_colours.yaml").Items.Select(name => new Material { Colour = name.Colour }));

    AccessoryTable Wardrobe => field ??= new();

    /// <summary>Reads every list now rather than when the title scene gets round to it, so that a broken file ends the start.</summary>
    public void ReadAll() =>
        _ = (Stages, Vehicles, Wings, Skins, Dances, Accessories, ColourVariants, LoginBonus, Challenges, Rivals, RivalSpeeds,
            GameStatus, Formations, RankCoins, Kites, PlayerColours);

    /// <summary>
    /// A place is written as [x, z] on the ground, so [2, -5] becomes (2, 0, -5). The places are
    /// converted outside the template's function, so a malformed one throws here and not when the
    /// template is built.
    /// </summary>
    static StartFormationList.StartFormationData Formation((string Name, DataNode Places) entry)
    {
        var places = entry.Places.Items.Select(place => new Vector3(place.Vector2.X, 0, place.Vector2.Y)).ToList();
        return new(entry.Name, new(() => new SceneObject(entry.Name).Holding(
            places.Select(place => new SceneObject(Const.CAR_START_POSITION_NAME) { LocalPosition = place }))));
    }
}
