/*
 * Checks what models, repositories and status managers answer once their data is loaded, and what
 * they leave behind in the save file or on a renderer. Preferences are written before Load or
 * before the models are made, so that the objects under test start from them. The tests share no
 * state of their own; each works inside its TestRun.
 */
using App;
using Content;
using Device;
using static Tests.SampleData;

namespace Tests;

public class QueryTests
{
    [Fact]
    public void The_models_tell_the_area_and_the_level_before_the_last_stage()
    {
        using var run = new TestRun();
        Configure("ExpList", "[0,2,5]");
        Preferences.SetInt("CurrentOrderNumber", 5);
        Preferences.SetString("COMPLETE_STAGE_ID_LIST", "0,1,2,3,4");
        Load();
        var (game, player) = (new GameModel(), new PlayerModel());

        // The stored order counts from zero and the list from one: 5 stands for the sixth stage,
        // the first of area 2's five.
        Assert.Equal(2, game.GetAreaNumber());
        Assert.Equal([6, 7, 8, 9, 10], game.GetAreaNumberToOrderNumberList(2));
        // Five completed stages reach the last threshold of [0,2,5], hence level 3 with no higher
        // row to aim for. One stage earlier, 4 reaches only the 2, hence level 2.
        Assert.Equal((3, 5, 5), (player.GetCurrentLevel(), player.GetEXPForNextLevel(), player.GetEXPForPrevLevel()));
        Assert.Equal((2, 5, 5), (player.GetDummyCurrentLevel(), player.GetDummyEXPForNextLevel(), player.GetDummyEXPForPrevLevel()));
    }

    [Fact]
    public void Taking_everything_off_is_saved_at_once_with_the_coins_spent_before()
    {
        using var run = new TestRun();
        Preferences.SetInt("Coin", 130);
        Preferences.SetString("Use_Custom_Item_Id_List", "12001");
        Load();

        GameStatusManager.Instance().ConvertCoinToObject();
        DriverCustomizeStatusManager.Instance().RemoveAllItem();

        Assert.Empty(DriverCustomizeStatusManager.Instance().UseItemIdList);
        // The file itself is read, so both the emptied list and the coins, 130 less 100, must be
        // on disk once RemoveAllItem returns.
        Assert.Contains("\"Use_Custom_Item_Id_List\": {\"string\":\"\"}", run.Folder.Read("prefs.json"));
        Assert.Contains("\"Coin\": {\"int\":30}", run.Folder.Read("prefs.json"));
    }

    [Fact]
    public void Rivals_are_found_by_id_from_one_and_by_index_from_none_and_a_random_skin_may_be_any()
    {
        using var run = new TestRun();
        var (rivals, skins) = (NPCProfileDataRepository.Instance(), BaseAvatarDataManager.Instance());
        rivals.Initialize(MasterData.Current.Rivals);
        skins.Initialize(MasterData.Current.Skins);
        var second = rivals.GetProfileData(2);

        // Ids start at one and 0 falls back to the first rival. The getters below take an index
        // from zero, so index 1 is the rival with id 2.
        Assert.Equal([1, 1, 2], new[] { 0, 1, 2 }.Select(id => rivals.GetProfileData(id).NPCId));
        Assert.Equal(
            (second.Name, second.LocaleType, second.Face, second.SpriteName),
            (rivals.GetName(1), rivals.GetLocaleType(1), rivals.GetProfileIcon(1), rivals.GetSpriteName(1)));
        Assert.Equal(
            skins.GetMasterData().BaseAvatarDataList.Select(skin => skin.BaseAvatar).ToHashSet(),
            Enumerable.Range(0, 200).Select(_ => skins.GetRandomAvatar()).ToHashSet());
    }

    [Fact]
    public void A_renderer_gives_up_its_material_with_the_component_that_minds_it()
    {
        using var run = new TestRun();
        var renderer = new MeshRenderer { Material = new() { Texture = new PixelTexture(1, 1) } };
        var model = SceneObject.Spawn("Model").With(renderer, new RemoveMaterial { objectRenderer = renderer });

        model.Destroy();
        // The clean-up is only expected after a frame has run, not within Destroy itself.
        run.Frames();

        Assert.Null(renderer.Material.Texture);
    }
}
