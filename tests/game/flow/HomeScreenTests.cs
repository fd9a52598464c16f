/*
 * Plays the home screen in a simulated game and compares what it shows with what is stored: name
 * field, level gauge, challenge button, rival labels, and dress-up and debug choices. All but the
 * pure gauge test build a PlayedGame, which seeds preferences, runs the prepare callback last, and
 * lets Career bring the game home. Presenter, Model and Stage are looked up at each use, so they
 * follow a reload or restart.
 */
using App;
using Device;
using Playtest;
using static Tests.PlayedGame;

namespace Tests;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Nine characters are kept, so the twelve of Thunderwheel are cut, and the emoji goes without
    /// its neighbours. An emptied field stays empty on screen; only the stored name falls back to
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("Thunderwheel", "Thunderwh", "Thunderwh")]
    [InlineData("A🚗B", "AB", "AB")]
    [InlineData("", "", "Player")]
    public void The_field_takes_no_more_of_a_name_than_is_kept_and_an_empty_one_starts_as_the_default(
        string typed, string shown, string kept)
    {
        using var played = new PlayedGame(completed: 1);
        played.Career.ReachHome();
        Assert.Equal("Player", DriverCustomizeStatusManager.Instance().PlayerName);
        played.Driver.Tap("Name");
        // The field opens with the six letters of Player, hence six backspaces before the new
        // text.
        played.Driver.Type(new string('\b', 6) + typed);
        Assert.Equal(shown, Presenter.playersNameField.Value);
        played.Career.Start();
        Assert.Equal(kept, Preferences.GetString(Const.PLAYERS_NAME_PREFS, ""));
    }

    [Fact]
    public void A_longer_name_stored_before_is_shown_as_it_is_kept()
    {
        // Written straight to the preferences, the twelve letters bypass the field's limit, so the
        // cut must happen on reading.
        using var played = new PlayedGame(completed: 1, () => Preferences.SetString(Const.PLAYERS_NAME_PREFS, "Thunderwheel"));
        played.Career.ReachHome();
        var shown = (Presenter.playersNameField.Value, DriverCustomizeStatusManager.Instance().PlayerName);
        Assert.Equal(("Thunderwh", "Thunderwh"), shown);
        played.Career.Start();
        Assert.Equal("Thunderwh", Model.GetPlayersName());
    }

    [Fact]
    public void Back_at_the_first_stage_the_hidden_name_field_keeps_the_name()
    {
        using var played = new PlayedGame(completed: 100, () =>
        {
            // Seeding has already set the order number to 100; putting it back to 0 leaves a
            // player with completed stages standing at the first one.
            Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, 0);
            Preferences.SetString(Const.PLAYERS_NAME_PREFS, "Ada");
        });
        played.Career.ReachHome();
        Assert.Null(Sight.Find("Name"));
        played.Career.Start();
        Assert.Equal("Ada", Model.GetPlayersName());
    }

    /// <summary>
    /// One stage fills 0.52 of level 1, the second opens level 2 at 0.22, and 9999 stages stop at
    /// level 99 with a full gauge.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]       // below the first threshold
    [InlineData(1, 1, 0.52)]
    [InlineData(2, 2, 0.22)]
    [InlineData(9999, 99, 1)]   // beyond the last
    public void The_gauge_has_a_share_for_any_number_of_stages(int completed, int level, double share)
    {
        using var run = new TestRun();
        PlayerLevelDataRepository.Instance().Initialize();
        Assert.Equal(level, new LevelProgress(completed).Level);
        Assert.Equal(share, new LevelProgress(completed).Fraction, 0.01);
    }

    [Theory]
    [InlineData(1, 1, "1 2", true, 0.52, 0.22)]     // the second stage of the order raises the level
    [InlineData(100, 1, "67", false, 0.27, 0.27)]   // on a second lap every stage is completed already
    public void The_gauge_fills_with_what_the_race_completed_and_flashes_only_for_a_new_level(
        int completed, int order, string levels, bool flashes, double from, double to)
    {
        // In the second row this lowers the seeded order number from 100 to 1, so the race repeats
        // a completed stage and the gauge stays at 0.27.
        using var played = new PlayedGame(completed, () => Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, order));
        played.Career.Race();
        var (shown, fills, flash) = (new List<string>(), new List<float>(), 0f);
        // Watching starts before the way home, so the first fill is the one before the animation
        // and the last is where it settles.
        using (Observable.EveryUpdate().Subscribe(_ => Watch(Presenter.gauge)))
        {
            played.Career.ReachHome();
            played.Driver.Seconds(3);
        }
        Assert.Equal(levels, string.Join(' ', shown));
        Assert.Equal(flashes, flash > 0);
        Assert.Equal(from, fills[0], 0.01);
        Assert.Equal(to, fills[^1], 0.01);

        void Watch(PlayerLevelGauge gauge)
        {
            if (!gauge.isActive) return;
            // Only a changed text is added, so frames showing 1, 1, 2, 2 are recorded as 1 2.
            if (shown.Count == 0 || shown[^1] != gauge.levelText.Value) shown.Add(gauge.levelText.Value);
            fills.Add(gauge.bar.FillAmount);
            flash = MathF.Max(flash, MathF.Max(gauge.flashBar.Alpha, gauge.flashLevel.Alpha));
        }
    }

    [Fact]
    public void A_locked_challenge_button_unlocks_with_its_animation_once_and_its_badge_follows_the_flag()
    {
        using var played = new PlayedGame(completed: 1, config: ("CRaceLock", "true"));
        played.Career.ReachHome();
        var entry = Presenter.challengeButton;
        Assert.True(entry.timeLine.IsPlaying);
        played.Driver.Seconds(2);
        Assert.Equal(Vector3.Zero, entry.mask.LocalScale);
        foreach (var isNew in (bool[])[true, false])
        {
            ChallengeButtonBadge.Store(isNew);
            played.Driver.Frames();
            Assert.Equal(isNew, Presenter.challengeBadge.badge.Active);
        }

        // After the restart the unlocking must be remembered: the button is there, but its
        // animation does not play and its mask is gone.
        played.Driver.Restart();
        played.Career.ReachHome();
        Assert.False(Presenter.challengeButton.timeLine.IsPlaying || Presenter.challengeButton.mask.Active);
        Assert.NotNull(Sight.Find("HOME_CHALLENGE"));
    }

    /// <summary>
    /// With the home screen off, layout 2 is ignored and only the rank shows.
    /// </summary>
    [Theory]
    [InlineData(false, 2, true, false, false)]
    [InlineData(true, 1, true, true, false)]
    [InlineData(true, 2, false, false, true)]
    [InlineData(true, 3, false, true, false)]
    public void Remote_configuration_chooses_the_labels_over_a_rival(bool usesHome, int layout, bool rank, bool flag, bool face)
    {
        using var played = new PlayedGame(completed: 1, config: [("UseHomeScreen", $"{usesHome}"), ("RivalUiType", $"{layout}")]);
        played.Career.ReachHome();
        var labels = Scenes.Find<SwitchNPCBillboardUI>()!;
        Assert.Equal((rank, flag, face), (labels.rankLabel.Active, labels.flagAndNameLabel.Active, labels.faceAndNameLabel.Active));
    }

    [Fact]
    public void Choices_on_the_bus_dress_the_car_on_the_grid_and_an_accessory_takes_its_colours_off_with_it()
    {
        using var played = new PlayedGame(completed: 1);
        played.Career.ReachHome();
        // The worn list is fetched once and checked after later events, so the test relies on the
        // avatar changing this same list.
        var (outfit, worn) = (DriverCustomizeStatusManager.Instance(), Stage.GetDriverComp()!.Avatar.CharaCustom!.AttachedItemList);
        var colours = OtherColorsItemDataManager.Instance().GetMasterData().OtherColorsItemList[0];
        CustomItemDataManager.Instance().AddMyItemIdList(colours.Id);
        var cell = new SceneObject("Cell").Holding(new SceneObject("Rect"), new SceneObject("Check"));
        // The same event is sent twice: first it puts the accessory on, then it takes it off
        // together with the colour.
        var accessory = new ItemWearEvent { Id = colours.Id, Parent = cell, Weared = false };

        Presenter.ExecuteDialogEvent(accessory);
        Presenter.ExecuteDialogEvent(new ChangeColorItem { ItemId = colours.ItemList[0].ItemId, Select = true });
        Assert.Equal([colours.Id, colours.ItemList[0].ItemId], outfit.UseItemIdList);
        Assert.NotEmpty(worn);
        Presenter.ExecuteDialogEvent(accessory);
        Assert.Empty(outfit.UseItemIdList);
        Assert.Empty(worn);

        var wing = WingDesignDataManager.Instance().GetMasterData().WingDesignList.First(row => row.GliderType != GliderItemType.Kite);
        var before = Kite();
        Presenter.ExecuteDialogEvent(new KiteSelectEvent { Id = wing.Id, Glider = wing.Glider });
        Assert.NotSame(before, Kite());
        Assert.Equal(wing.Id, outfit.WingId);

        static SceneObject? Kite() => Stage.GetDriverComp()!.Kite.kite;
    }

    [Fact]
    public void Reloading_from_the_debug_dialogs_limits_the_field_and_leaves_one_way_to_start()
    {
        using var played = new PlayedGame(completed: 1);
        played.Career.ReachHome();
        var rivals = new NumberOfCPChangeEvent();
        // Asks for 25 rivals, but 19 line up, and the stage chosen first must survive this second
        // reload.
        rivals.SetNumberOfCP(25);
        foreach (var choice in (DialogEvent[])[new StageSelectEvent { StageData = new(935, "", "") }, rivals])
        {
            Presenter.ExecuteDialogEvent(choice);
            played.Career.ReachHome();
        }
        Assert.Equal(("S_935", 19), (Presenter.StageScene!.Scene.Name, Stage.GetNPCList().Count));

        // Prepares the loaded stage once more; a second start left listening would report
        // play_start twice and fail the last assertion.
        var entrance = Scenes.Find<StageScenePresenter>()!.Preparation(useHome: true);
        played.Driver.Until(() => entrance.IsCompletedSuccessfully, "the cars' entrance");
        played.Career.Start();
        Assert.Single(played.Calls, call => call.StartsWith("tenjin.event(play_start"));
    }
}
