/*
 * Tries the game's own debug page against real races, driven through the menu as a tester would
 * use it. AtHome starts a played game with optional configuration, the driver chooses items by
 * their Japanese or English labels, and the career drives the car and answers what comes up. The
 * effects are then read from the scene, the status manager and the stored preferences. The last
 * test opens dialogs that the page has no item for, through a service and a button of its own.
 */
using App;
using Content;
using Device;
using Playtest;
using static Playtest.DebugPlay;

namespace Tests;

public sealed class GameDebugPageTests
{
    const string StageList = "ステージリスト", RivalCount = "コンピューターの数変更", RivalLevel = "NPCレベルの変更";

    static GameStatusManager Status => GameStatusManager.Instance();

    /// <summary>
    /// The pairs are configuration values for this game only. The caller disposes the game.
    /// </summary>
    static PlayedGame AtHome(params (string Key, string Value)[] config)
    {
        var played = new PlayedGame(completed: 1, debugBuild: true, config: config);
        played.Career.ReachHome();
        return played;
    }

    /// <summary>
    /// Counts the graphics within the piece that can be seen. The alpha of the canvas entry and
    /// that of the graphic are multiplied, so either one at 0 hides it: 1 * 0 is not counted.
    /// </summary>
    static int VisibleIn(SceneObject piece) =>
        Canvases.OnScreen().Count(shown => shown.Graphic.Object.IsWithin(piece) && shown.Alpha * shown.Graphic.Alpha > 0);

    [Theory]
    [InlineData("countdown")]
    [InlineData("race")]
    [InlineData("goal")]
    public void The_stage_list_leads_to_the_chosen_stage_from_any_moment(string moment)
    {
        using var played = AtHome();
        var (game, career) = (played.Driver, played.Career);
        career.Start();
        // The countdown case takes neither branch and opens the menu straight after the start.
        if (moment == "race") career.DriveUntil(() => Career.State == StageState.Started, "the start line");
        if (moment == "goal") career.Drive();

        game.Choose(GamePage, StageList);
        Assert.DoesNotContain(Scenes.Find<StageSelectDialog>()!.Object.AllInTree<Text>(), text => text.Value == "S_1000");
        game.Tap("S_222");
        game.CloseTopPopup();
        game.Until(() =>
        {
            // Answering on each poll clears whatever the game asks on the way to the new stage,
            // which would otherwise hold it up until the 60 seconds are over.
            career.Answer();
            return Scenes.Named("S_222") is not null;
        }, "the chosen stage", limitSeconds: 60);

        career.ReachHome();
        // Five idle seconds show that the new stage waits for the player: the state stays at
        // Playing and the rivals all but stand still. Only then does the race start.
        game.Seconds(5);
        Assert.Equal(StageState.Playing, Career.State);
        Assert.All(Scenes.AllTagged(Tag.AI_PLAYER), rival => Assert.InRange(rival.Get<Body>().Velocity.Length(), 0, 1));
        career.Start();
        career.DriveUntil(() => Career.State == StageState.Started, "the start line");
    }

    [Fact]
    public void The_number_dialogs_stay_open_until_they_get_a_number_they_can_use()
    {
        using var played = AtHome();
        var game = played.Driver;

        foreach (var count in (int[])[19, 0])
        {
            game.Choose(GamePage, RivalCount);
            // The texts before the count must all be refused and leave the dialog open, or the
            // next Enter would find no field. 20 is just over the limit, while 19 and 0 are the
            // ends of the range.
            foreach (var text in (string[])["", "many", "1.5", "-1", "20", $"{count}"]) game.Enter("Number", text, "DIALOG_OK");
            game.CloseTopPopup();
            played.Career.ReachHome();
            Assert.Equal(count, Scenes.AllTagged(Tag.AI_PLAYER).Count);
        }
        // A level out of range is pulled to the nearest allowed one instead of refused, so 0
        // becomes 1 and 25 becomes 20. Only text that is no number is turned down.
        foreach (var (text, level) in ((string, int)[])[("0", 1), ("25", 20), ("7", 7)])
        {
            game.Choose(GamePage, RivalLevel);
            game.Enter("Number", "easy", "DIALOG_OK");
            game.Enter("Number", text, "DIALOG_OK");
            Assert.Equal(level, Status.NPCLevel);
        }
        game.CloseTopPopup();
        // The loop above ended with a count of 0, so the player races alone and has to come first.
        Assert.Equal(1, played.Career.Race().Rank);
    }

    [Fact]
    public void The_recording_mode_clears_the_screen_through_a_restart_and_a_second_tap_restores_it()
    {
        using var played = AtHome();
        var (game, career) = (played.Driver, played.Career);
        game.Choose(GamePage, "Ad mode", "Ad mode");
        // Two choices switch the mode on and off again. Switching it off at home must not bring up
        // the rank, which belongs to a race.
        Assert.Equal(0, VisibleIn(PlayedGame.Presenter.rankManager));
        // The third choice leaves the mode on, and the restart below has to keep it.
        game.Choose(GamePage, "Ad mode");

        game.Restart();
        career.Start();
        career.DriveUntil(() => Career.State == StageState.Started, "the start line");
        game.Seconds(2);
        AssertRecording(true);
        game.Choose(GamePage, "Ad mode");
        AssertRecording(false);

        static void AssertRecording(bool isOn)
        {
            var presenter = PlayedGame.Presenter;
            // Comparing with isOn lets one helper check both states: when recording, each piece
            // shows nothing, and otherwise each shows something.
            Assert.All((SceneObject[])[presenter.rankManager, presenter.touchPad, presenter.uiView.pauseButton],
                piece => Assert.Equal(isOn, VisibleIn(piece) == 0));
            Assert.Equal(isOn, VisibleIn(Scenes.FindTagged(Tag.DEBUG_RANK)!) == 1);
            Assert.Equal((isOn, isOn), (Status.IsAdMode, presenter.raceResult.IsAdMode));
            Assert.Equal(isOn ? 0 : 1, Preferences.GetFloat(Const.BGM_VOLUME_PREFS));
        }
    }

    [Fact]
    public void The_other_items_reach_their_listeners_in_the_scenes()
    {
        // Only this configuration fills in both of a rival's plates.
        using var played = AtHome(("UseHomeScreen", "True"), ("RivalUiType", "2"));
        var game = played.Driver;

        game.Choose(GamePage, "カイトの全解放", "カスタマイズアイテムの全解放", "ブランブルの全解放");
        Assert.True(WingDesignDataManager.Instance().IsCompleted());
        Assert.True(CustomItemDataManager.Instance().IsCompleted());
        Assert.True(BrumbleDataManager.Instance().IsCompleted());

        var offsets = new List<Vector3>();
        // The position is noted before each tap, which gives six readings. Five differ and the
        // sixth equals the first, so the switch goes round five positions.
        for (var tap = 0; tap <= 5; tap++, game.Choose(GamePage, "カメラ位置の切り替え")) offsets.Add(Camera.Main!.Object.LocalPosition);
        Assert.Equal((5, offsets[0]), (offsets.Distinct().Count(), offsets[^1]));

        Assert.Null(Scenes.Find<FlagAndName>());
        game.Choose(GamePage, "NPCの顔写真と名前の表示/非表示");
        Assert.NotEmpty(Scenes.Find<FaceAndName>()!.nameLabel.Value);
        game.Choose(GamePage, "NPCの国旗と名前の表示/非表示");
        // The two plates exclude each other, so turning on the flag has to remove the photo.
        Assert.NotEmpty(Scenes.Find<FlagAndName>()!.nameLabel.Value);
        Assert.Null(Scenes.Find<FaceAndName>());

        // Gates and trails are looked for first, as their absence after the taps would prove
        // nothing if they had not been there.
        Assert.NotNull(Scenes.Find<CheckPointGate>());
        Assert.NotNull(Scenes.FindNamed(nameof(TireTrail)));
        game.Choose(GamePage, "チェックポイントの表示切り替え", "軌跡の表示/非表示", "NPCのカスタマイズアイテムの表示/非表示");
        Assert.Null(Scenes.Find<CheckPointGate>());
        Assert.Null(Scenes.FindNamed(nameof(TireTrail)));
        Assert.All(Scenes.AllTagged(Tag.AI_PLAYER), rival => Assert.Empty(rival.Get<Driver>().Avatar.CharaCustom!.AttachedItemList));

        const string Faster = "ゲームスピード変更(タップ毎に0.1アップ)";
        game.Choose(GamePage, Faster, Faster, Faster);
        // Three taps of 0.1 on top of 1 give 1.3, compared to three decimals because the steps are
        // added as fractions.
        Assert.Equal(1.3, Clock.Scale, precision: 3);
        game.Choose(GamePage, "ゲームスピードリセット");
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_dialogs_that_no_item_opens_work_and_none_can_be_closed_while_it_slides()
    {
        using var played = AtHome();
        var game = played.Driver;
        List<DialogEvent> heard = [];
        DialogEventDispatcher.Instance().OnCalledDialogEventAsObservable().Subscribe(heard.Add);

        Corvaly.ServiceLocator.Get<DebugService>().ShowStartFormationList();
        game.Until(() => Scenes.Find<StartFormationSelectDialog>() is not null, "the start grids");
        // Back comes while the dialog still slides in and must be ignored. If it closed the
        // dialog, the tap on the name below would find nothing.
        game.Back();
        var name = MasterData.Current.Formations.FormationList.Keys.Last();
        game.Tap(name);
        game.Until(Career.IsHome, "the dialog to close");
        // Exactly one event may be heard, which also shows that the ignored Back sent none.
        Assert.Equal(name, Assert.IsType<StartFormationSelectEvent>(Assert.Single(heard)).FormationName);

        // The page has no item for this button, so one is built and put on the view's canvas. It
        // has to be in the scene before it can be tapped.
        Ui.TapArea("Stages").With(new StageSelectDialogButton()).Object.SetParent(Scenes.Find<UIView>()!.Object.Child("Canvas"));
        game.Tap("Stages");
        game.Until("S_003");
    }
}
