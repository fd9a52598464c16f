using System.Text.RegularExpressions;
using App;
using Content;

namespace Tests;

/// <summary>Holds the tables, texts and addresses against each other and the code. Failures name file and line.</summary>
public partial class ContentCheck
{
    static readonly string[] languages = ["en", "ja", "zh-Hans", "zh-Hant", "ko"];
    static readonly string[] codeFolders = ["framework", "services", "game", "debug"];

    static MasterData Master => MasterData.Current;

    [Fact]
    public void No_table_holds_an_id_twice()
    {
        foreach (var table in AssetFiles.In("data").Select(DataNode.Load))
        {
            var lists = table.IsMap ? table.Entries.Select(entry => entry.Value) : [table];
            foreach (var list in lists.Where(HasIds)) list.Items.Unique("id");
        }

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
            model?.Build();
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
        List<int> vehicles = [Const.DEFAULT_BRUMBLE_ID, .. config.GetRewardBrumbleOrder()];
        List<int> wings = [Const.DEFAULT_WING_ID, .. config.GetRewardKiteOrder()];
        List<int> stages = [.. config.GetStageOrderList(), .. config.GetSecondStageOrderList()];
        var dances = IdList.Decode(Const.DEFAULT_DANCE_ID_LIST);

        AssertNone(
        [
            .. Missing("data/vehicles.yaml", vehicles, Dealt(Master.Vehicles.BrumbleDataList)),
            .. Missing("data/wings.yaml", wings, Dealt(Master.Wings.WingDesignList)),
            .. Missing("data/accessories.yaml", config.GetRewardAvatarOrder(), Dealt(Master.Accessories.CustomItemList)),
            .. Missing("data/skins.yaml", [Const.DEFAULT_AVATAR_ID], Master.Skins.BaseAvatarDataList.Select(row => row.Id)),
            .. Missing("data/dances.yaml", dances, Master.Dances.DanceDataList.Select(row => row.Id)),
            .. Missing("stages", stages, Master.Stages.Stages.Select(row => row.Id)),
        ]);

        static IEnumerable<int> Dealt(IEnumerable<ILotteryItemData> rows) => rows.Where(row => row.CanLottery).Select(row => row.Id);

        static IEnumerable<string> Missing(string table, List<int> wanted, IEnumerable<int> present) =>
            wanted.Except(present).Select(id => $"assets/{table}:1: id {id} of the defaults is missing or never dealt");
    }

    [Fact]
    public void Every_text_is_in_every_language_once()
    {
        var texts = languages.SelectMany(language => AssetFiles.Read($"lang/{language}").Split('\n')
            .Select((line, index) => (Language: language, Line: index + 1, Key: line.Split('=')[0], IsText: line.Contains('=')))
            .Where(text => text.IsText && !text.Key.StartsWith("//")));

        AssertNone(
            from text in texts
            group text by text.Key into versions
            from language in languages
            let count = versions.Count(text => text.Language == language)
            where count != 1
            select $"assets/lang/{versions.First().Language}:{versions.First().Line}: {language} has {versions.Key} {count} times");
    }

    [Fact]
    public void Every_address_that_code_or_the_stage_list_names_is_served()
    {
        using var run = new TestRun();
        GameContent.Register();
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetFiles("*.slnx") is []) root = root.Parent!;

        var named =
            from folder in codeFolders
            from file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories)
            let code = File.ReadAllText(file)
            from match in AddressConstant().Matches(code)
            let line = code.AsSpan(0, match.Index).Count('\n') + 1
            select (Place: $"{Path.GetRelativePath(root.FullName, file)}:{line}", Address: match.Groups[1].Value);
        var stages = Master.Stages.Stages.Select(stage => (Place: $"assets/stages/{stage.Id}.yaml:1", Address: stage.SceneName));

        // Nothing ever asks for the bonus stage.
        AssertNone(named.Concat(stages)
            .Where(use => !Assets.Has(use.Address) && use.Address != new BonusStageSceneData().SceneName)
            .Select(use => $"{use.Place}: nothing serves \"{use.Address}\""));
    }

    [Theory]
    [InlineData("- { id: 1 }\n- { id: 2 }\n- { id: 1 }", "table.yaml:3: an earlier row already has id 1")]
    [InlineData("- { id: 1, prize: 11 }\n- { id: 2, prize: 999 }", "table.yaml:2: there is no accessory 999")]
    [InlineData("- { id: 1, prize: 69 }", "table.yaml:1: accessory 69 is in the lottery")]
    public void A_faulty_row_is_reported_with_its_line(string table, string complaint)
    {
        using var run = new TestRun();

        var error = Assert.Throws<AssetException>(() => DataNode.Parse(table, "table.yaml").Items.Unique("id")
            .Select(row => row["prize"].PrizeAmong(Master.Accessories.CustomItemList, "accessory")).ToList());

        Assert.StartsWith(complaint, error.Message);
    }

    static void AssertNone(IEnumerable<string> problems)
    {
        if (string.Join('\n', problems) is not "" and var report) Assert.Fail(report);
    }

    /// <summary>A member named like an address or a scene, with a literal that is no web or mail address.</summary>
    [GeneratedRegex("""string \w*(?:ADDRESS|Address|SceneName)\s*=>?\s*"([^"@:]+)";""")]
    private static partial Regex AddressConstant();
}
