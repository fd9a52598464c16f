/*
 * Loads the game's tables and checks that ids are unique, that models and pictures build, and that
 * default orders name usable rows; it also feeds faulty YAML to the parser and compares the
 * complaints. The test for repeated ids reads raw nodes from the data files, while the others that
 * need tables go through Master inside a TestRun. Faults surface either as exceptions from loading
 * and building, or as texts that AssertNone turns into one failure.
 */
using App;
using Content;

namespace Tests;

/// <summary>Holds the tables, texts and addresses against each other and the code. Failures name file and line.</summary>
public partial class ContentCheck
{
    static MasterData Master => MasterData.Current;

    [Fact]
    public void No_table_holds_an_id_twice()
    {
        foreach (var table in AssetFiles.In("data").Select(DataNode.Load))
        {
            // A table is either one list or a map whose values may be lists; both become a
            // sequence of nodes to filter.
            var lists = table.IsMap ? table.Entries.Select(entry => entry.Value) : [table];
            // Unique throws at a repeated id, naming the row's line, so no assert is needed.
            foreach (var list in lists.Where(HasIds)) list.Items.Unique("id");
        }

        // The first row decides for the whole list. Empty lists and lists of plain values are
        // passed over.
        static bool HasIds(DataNode node) =>
            node is { IsList: true, Items: [{ IsMap: true } first, ..] } && first.Find("id") is not null;
    }

    [Fact]
    public void Every_table_loads_and_every_model_and_picture_in_it_builds()
    {
        using var run = new TestRun();

        // Loading is what follows a row's references to models, stages, dances and other rows.
        foreach (var list in typeof(MasterData).GetProperties()) list.GetValue(Master);

        (Template? Model, Sprite Picture)[] looks =
        [
            .. Master.Vehicles.BrumbleDataList.Select(row => (row.Brumble, row.SelectSample)),
            .. Master.Wings.WingDesignList.Select(row => (row.Glider, row.RewardSample)),
            .. Master.Skins.BaseAvatarDataList.Select(row => (Master.Skins.BaseSkin, row.SelectSample)),
            .. Master.Accessories.CustomItemList.Select(row => (row.Item, row.RewardSample)),
            .. Master.ColourVariants.OtherColorsItemList.SelectMany(set => set.ItemList).Select(row => (row.ItemObject, row.Sample)),
            .. Master.Rivals.NPCProfileDatas.Select(row => (row.AvatarSet, row.Face)),
            .. Master.Challenges.RaceDataList.Select(row => ((Template?)null, row.StreetView)),
        ];
        foreach (var (model, picture) in looks)
        {
            // Challenge rows bring a picture but no model, so null is expected here.
            model?.Build();
            // A picture made from a model is checked through its subject, which must contain
            // something to draw.
            if (picture.Region(1).Texture is ModelPicture still) Assert.NotEmpty(still.Subject().AllInTree<Renderer>());
        }
        Assert.True(Master.Rivals.NPCProfileDatas.Count >= Const.MAX_NUMBER_OF_CP, "assets/data/rivals.yaml:1: too few rivals");
    }

    [Fact]
    public void Every_id_of_a_default_order_has_a_row_that_may_be_dealt()
    {
        using var run = new TestRun();
        var config = SampleData.Config;
        config.Initialize();
        var (vehicles, wings) = (Dealt(Master.Vehicles.BrumbleDataList), Dealt(Master.Wings.WingDesignList));
        // For skins, dances and stages it is enough that the row exists. Vehicles, wings and
        // accessories must also have CanLottery set.
        var (skins, dances) = (Ids(Master.Skins.BaseAvatarDataList), Ids(Master.Dances.DanceDataList));
        var (accessories, stages) = (Dealt(Master.Accessories.CustomItemList), Master.Stages.Stages.Select(row => row.Id));

        AssertNone(
        [
            .. Missing("string VehicleOrder", config.GetRewardBrumbleOrder(), "data/vehicles.yaml", vehicles),
            .. Missing("string WingOrder", config.GetRewardKiteOrder(), "data/wings.yaml", wings),
            .. Missing("string AccessoryOrder", config.GetRewardAvatarOrder(), "data/accessories.yaml", accessories),
            .. Missing("new(Keys.StageOrder,", config.GetStageOrderList(), "stages", stages),
            .. Missing("new(Keys.StageOrderSecond,", config.GetSecondStageOrderList(), "stages", stages),
            .. Missing("int DEFAULT_BRUMBLE_ID", [Const.DEFAULT_BRUMBLE_ID], "data/vehicles.yaml", vehicles),
            .. Missing("int DEFAULT_WING_ID", [Const.DEFAULT_WING_ID], "data/wings.yaml", wings),
            .. Missing("int DEFAULT_AVATAR_ID", [Const.DEFAULT_AVATAR_ID], "data/skins.yaml", skins),
            .. Missing("string DEFAULT_DANCE_ID_LIST", IdList.Decode(Const.DEFAULT_DANCE_ID_LIST), "data/dances.yaml", dances),
        ]);

        static IEnumerable<int> Ids(IEnumerable<IItemData> rows) => rows.Select(row => row.Id);

        static IEnumerable<int> Dealt(IEnumerable<ILotteryItemData> rows) => Ids(rows.Where(row => row.CanLottery));

        // Wanted ids 1 and 5 against present ids 1 and 2 give one complaint, about 5. The
        // declaration is searched for as text in the source, so it must be spelt as it stands
        // there; if it is not found, the complaint shows the declaration instead of a place.
        static IEnumerable<string> Missing(string declaration, List<int> wanted, string table, IEnumerable<int> present) =>
            wanted.Except(present).Select(id =>
                $"{SourceCode.Code.PlaceOf(declaration) ?? declaration}: assets/{table} has no id {id}, or never deals it");
    }

    /// <summary>
    /// These cases lean on real accessory rows: 11 must be a valid prize, 69 must be in the lottery
    /// and 999 must not exist. The first table has no prizes at all, yet must fail for its repeated
    /// id, so Unique has to check the rows before the first prize is read.
    /// </summary>
    [Theory]
    [InlineData("- { id: 1 }\n- { id: 2 }\n- { id: 1 }", "table.yaml:3: an earlier row already has id 1")]
    [InlineData("- { id: 1, prize: 11 }\n- { id: 2, prize: 999 }", "table.yaml:2: there is no accessory 999")]
    [InlineData("- { id: 1, prize: 69 }", "table.yaml:1: accessory 69 is in the lottery")]
    [InlineData("- { id: 1, prize: 11 }\n- { id: 2 }", "table.yaml:2: \"prize\" is missing among these keys: add it, with its value")]
    public void A_faulty_row_is_reported_with_its_line(string table, string complaint)
    {
        using var run = new TestRun();

        // ToList drives the lazy Select; without it no prize would be looked up and the last three
        // cases would throw nothing.
        var error = Assert.Throws<AssetException>(() => DataNode.Parse(table, "table.yaml").Items.Unique("id")
            .Select(row => row["prize"].PrizeAmong(Master.Accessories.CustomItemList, "accessory")).ToList());

        Assert.StartsWith(complaint, error.Message);
    }

    [Theory]
    [InlineData("  - bend: { angle: 60, radius: 150", "file.yaml:3: the \"{\" here is never closed")]
    [InlineData("  - bend: { angle: 60, radius: 150,", "file.yaml:3: the \"{\" here is never closed")]
    [InlineData("  - bend: { angle: [60, 70 }", "file.yaml:3: While parsing a flow sequence")]
    [InlineData("  - straight: { length: [160, 20", "file.yaml:3: the \"[\" here is never closed")]
    [InlineData("  - bend: { angle: 60 radius: 150 }", "file.yaml:3: While parsing a flow mapping")]
    public void A_mistake_in_the_yaml_is_reported_at_its_line(string line, string complaint)
    {
        var yaml = $"# A stage.\nroad:\n{line}\n  - checkpoint\n  - straight: {{ length: 80 }}\n";
        Assert.StartsWith(complaint, Assert.Throws<AssetException>(() => DataNode.Parse(yaml, "file.yaml")).Message);
    }

    static void AssertNone(IEnumerable<string> problems)
    {
        // Joining runs the lazy queries of the callers, so a failure lists all problems at once,
        // one to a line.
        if (string.Join('\n', problems) is not "" and var report) Assert.Fail(report);
    }
}
