/*
 * Checks the driver figure and what it rides and wears: hands and feet held to the car, the clips
 * for taunts, dashes and falls, and the dressing of cars, kites and name plates. Most tests call
 * LineUp, which puts the cars on a TestTrack and returns the player's Driver. The race runs only
 * after track.Start, so tests without that call look at cars waiting on the line. Tests without a
 * track build a single figure, kite or plate, and those that use the data managers load sample
 * data and initialize them first.
 */
using App;
using Content;
using Device;

namespace Tests;

public class DriverTests
{
    /// <summary>
    /// Hands the track back as well, because it is lined up but not started, and the test decides
    /// when or whether that happens.
    /// </summary>
    static Driver LineUp(TestRun run, out TestTrack track, int rivals = 0)
    {
        track = new TestTrack();
        run.Await(track.LineUp(rivals));
        return track.Player.Object.Get<Driver>();
    }

    /// <summary>
    /// A missing bone ends the test with a null reference instead of giving a distance.
    /// </summary>
    static float Gap(SceneObject? a, SceneObject b) => Vector3.Distance(a!.Position, b.Position);

    /// <summary>
    /// A hand counts as holding when its bone is within 0.01 of its point on the handle. Tests
    /// compare both hands at once, so a hand that should be free is checked too.
    /// </summary>
    static (bool Right, bool Left) Holds(Driver driver) => (
        Gap(driver.Avatar.CharaCustom.rightArm, driver.iKPoints.RightHand) < 0.01f,
        Gap(driver.Avatar.CharaCustom.leftArm, driver.iKPoints.LeftHand) < 0.01f);

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_driver_leans_into_a_turn_with_both_hands_on_the_handle(int side)
    {
        using var run = new TestRun();
        var driver = LineUp(run, out var track);
        track.Start();
        run.Frames(2);
        TestTrack.Hold(x: 125 * side);
        run.Seconds(0.4);

        Assert.Equal((true, true), Holds(driver));
        // Measured in the space of the figure's parent, so the car's own turning doesn't count.
        // Multiplying by side folds both cases into one range: on the left, a head at -0.3 gives
        // -0.3 * -1 = 0.3.
        Assert.InRange(driver.avatarParent.PointToLocal(driver.Avatar.CharaCustom.head!.Position).X * side, 0.15, 0.6);
    }

    [Fact]
    public void Each_taunt_frees_one_hand_until_it_is_over_even_in_the_middle_of_a_dash()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out var track);
        track.Start();
        driver.CarController.BoostDash();
        // The taunts must begin while the dash clip is playing, as that is the overlap under test.
        run.Until(() => driver.Avatar.Animator.StateName == "Dash", 1);
        // The mirrored taunt comes twice in a row, so giving the same value again has to start a
        // new taunt.
        foreach (var mirror in (bool[])[true, true, false])
        {
            driver.CarController.Provocate.Value = (true, mirror);
            run.Seconds(0.5);
            // A mirrored taunt frees the left hand and keeps the right one on the handle; the
            // plain taunt does the reverse.
            Assert.Equal((mirror, !mirror), Holds(driver));
            run.Seconds(1.8);
            Assert.Equal((true, true), Holds(driver));
        }
        // The end of a taunt must not be taken for the end of the dash.
        Assert.False(driver.Avatar.Animator.IsSet(Avatar.StartDashFinishFlag));
    }

    [Fact]
    public void A_driver_let_go_of_its_car_stays_where_its_clips_put_it_when_a_taunt_ends()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out var track);
        track.Start();
        driver.Avatar.AnimateProvocateByTrigger(mirror: false);
        run.Seconds(0.5);
        // Lets go in the middle of the taunt, so the taunt's end later finds the two controllers
        // gone.
        driver.Avatar.DisposePositionUpdate();
        var figure = driver.Avatar.CharaCustom.Object;
        var standing = figure.LocalPosition;

        run.Until(() => driver.Avatar.Animator.StateName == Avatar.IdleState, 3);
        // These calls come after the controllers are destroyed. They must neither throw nor move
        // the figure from where it stood.
        driver.Avatar.FinishStartDashAnimation();
        driver.Avatar.AnimateDashInTheAirStartByTrigger();
        run.Seconds(0.5);

        Assert.True(driver.Avatar.IKController.IsDestroyed && driver.Avatar.PosController.IsDestroyed);
        Assert.Equal(standing, figure.LocalPosition);
    }

    [Fact]
    public void An_air_dash_lets_the_feet_go_until_its_end_is_flagged()
    {
        using var run = new TestRun();
        var avatar = LineUp(run, out _).Avatar;
        avatar.AnimateDashInTheAirStartByTrigger();
        run.Seconds(1);
        // The foot is more than 1 from its target while the dash lasts, and within 0.1 a second
        // after its end is flagged.
        Assert.True(Gap(avatar.CharaCustom.rightfoot, avatar.IKController.RightFootTarget!) > 1);

        avatar.AnimateDashInTheAirFinishByBool();
        run.Seconds(1);
        Assert.True(Gap(avatar.CharaCustom.rightfoot, avatar.IKController.RightFootTarget!) < 0.1);
        Assert.Equal((Avatar.IdleState, true), (avatar.Animator.StateName, avatar.Animator.MovesRoot));
    }

    [Fact]
    public void A_car_that_flies_at_three_times_its_top_speed_has_its_driver_stream_out_behind()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out var track);
        track.Start();
        run.Seconds(1);
        TestTrack.Lift();
        driver.Object.Position += Vector3.Up * 80;
        run.Seconds(0.2);
        driver.CarController.maxSpeedRate = 3;
        driver.CarController.BoostDash();
        run.Until(() => driver.Avatar.Animator.StateName == "AirDash", 0.5);
        // Raised far above the road so that the car can't land during the wait below, which would
        // end the air dash.
        driver.Object.Position += Vector3.Up * 2000;
        // The waits are the checks in this test; no assertion follows them.
        run.Until(() => driver.Avatar.IKController.rightFootIKWeight == 1, 4);
    }

    [Fact]
    public void Operations_that_only_other_content_would_call_do_their_job()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out _, rivals: 1);
        var other = TestTrack.Car(1).Object.Get<Driver>();
        // The feet must follow the other car's points from now on, and Same makes sure it is that
        // very object and not one placed alike.
        driver.Avatar.SetIKTarget(other.iKPoints);
        Assert.Same(other.iKPoints.LeftFoot, driver.Avatar.IKController.LeftFootTarget);

        var part = SceneObject.Spawn("Part");
        Brumble.SetParts(part, other.brumble.body);
        Assert.Same(other.brumble.body, part.Parent);
        Assert.Equal(0, part.Position.Length(), 0.001);

        var trails = part.Add(new KiteTrail { trails = [part.Add<TrailRenderer>()] });
        trails.HideTrail();
        Assert.False(trails.trails[0].IsEmitting);
        trails.ShowTrail();
        Assert.True(trails.trails[0].IsEmitting);

        var accessories = CustomItemDataManager.Instance().GetMasterData().CustomItemList;
        // Both ends count, so the highest number allowed is one less than the number of
        // accessories.
        Assert.InRange(CharacterCustom.RandomItemId(), 0, accessories.Count - 1);
    }

    [Fact]
    public void A_fast_fall_lifts_the_driver_off_the_seat_and_landing_puts_it_back_with_one_buzz()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out var track, rivals: 1);
        var (figure, rival) = (driver.Avatar.Object, TestTrack.Car(1).Object);
        // With its rotation frozen the car falls level, so whatever tilt shows up belongs to the
        // figure alone.
        track.PlayerBody.Frozen = Freeze.Rotation;
        driver.Object.Position += Vector3.Up * 16;
        // Dropped from much higher than the player, so the rival lands later and its landing can
        // be checked by itself.
        rival.Position += Vector3.Up * 60;
        run.Until(() => track.PlayerBody.Velocity.Y < -9);
        // At a fall of just over 9 the driver must still sit upright; the lift comes only at a
        // greater speed.
        Assert.Equal(Vector3.Zero, figure.LocalEuler);

        run.Until(() => figure.LocalEuler.X > 45, 2);
        Assert.Equal((true, true), Holds(driver));
        // Cleared just before the landing, so the single vibration counted below is the one it
        // causes.
        run.Calls.Clear();
        run.Until(() => track.Player.IsGrounded);
        run.Seconds(0.4);
        Assert.Equal(Vector3.Zero, figure.LocalEuler);
        Assert.Single(run.Calls, call => call.StartsWith("vibration"));

        // A rival's landing must not shake the player's phone.
        run.Until(() => TestTrack.Car(1).IsGrounded);
        run.Calls.Clear();
        run.Seconds(0.6);
        Assert.DoesNotContain(run.Calls, call => call.StartsWith("vibration"));
    }

    [Fact]
    public void A_shove_is_limited_and_eases_back()
    {
        using var run = new TestRun();
        var avatar = LineUp(run, out _).Avatar;
        avatar.IKController.Ram(1);
        // Given again with no frame in between. If shoves added up, the figure would go past 0.3
        // to the side and past -60 at the spine.
        avatar.IKController.Ram(1);
        Assert.Equal((0.3f, -60), (avatar.Object.LocalPosition.X, avatar.IKController.spineRotX));
        run.Seconds(0.7);
        // Compared with exactly zero: the figure has to arrive, not just come near.
        Assert.Equal((0, 0), (avatar.Object.LocalPosition.X, avatar.IKController.spineRotX));
    }

    [Fact]
    public void Dressing_a_car_again_leaves_nothing_of_what_it_had()
    {
        using var run = new TestRun();
        var driver = LineUp(run, out _);
        // Inactive objects are counted too, so old parts that were merely hidden would show up as
        // a difference.
        var before = driver.Object.Tree(includeInactive: true).Count;
        for (var i = 0; i < 2; i++)
        {
            driver.SetupBrumble(npc: false);
            driver.SetupAvatarModel();
            driver.Kite.ChangeKite(WingDesignDataManager.Instance().GetWingData(1)!.Glider);
        }
        // Two frames go by before the count, which leaves time for removals that wait for a frame
        // to end.
        run.Frames(2);
        Assert.Equal(before, driver.Object.Tree(includeInactive: true).Count);
    }

    [Fact]
    public void A_wing_swapped_in_during_a_glide_opens_in_its_design_at_road_level_and_hides_once_closed()
    {
        using var run = new TestRun();
        SampleData.Load();
        WingDesignDataManager.Instance().Initialize(WingCatalog.List());
        var kite = SceneObject.Spawn("Car").Add<Kite>();
        kite.Object.Tag = Tag.PLAYER;
        var wing = WingDesignDataManager.Instance().GetMasterData().WingDesignList.Last(row => row.GliderType != GliderItemType.Kite);
        // There is no kite to open yet, so the glide must not begin.
        kite.StartGlide();
        Assert.False(kite.IsFlying);

        kite.ChangeKite(wing.Glider);
        kite.StartGlide();
        // Swapped while the glide is on: the new wing has to take over the open state by itself,
        // as no further StartGlide comes before the check.
        kite.ChangeKite(wing.Glider);
        kite.ChangeMaterial(wing.Id);
        run.Frames(2);
        Assert.Equal((true, -3), (kite.kite!.Active, kite.kite.LocalPosition.Y));
        var painted = kite.kite.AllInTree<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Material == wing.WingDesign);
        // Only one renderer may carry the design, so the other parts of the wing keep their own
        // material.
        Assert.Equal("Craft", Assert.Single(painted).Object.Name);

        kite.FinishGlide();
        // Begun again straight after the end. The hiding that belongs to the first closing must
        // not strike the wing now open, hence the check after two seconds.
        kite.StartGlide();
        run.Seconds(2);
        Assert.True(kite.kite.Active);
        kite.FinishGlide();
        run.Seconds(2);
        Assert.False(kite.kite.Active);
    }

    [Fact]
    public void Worn_items_and_variants_hang_on_their_bones_and_the_debug_switch_keeps_rivals_bare()
    {
        using var run = new TestRun();
        var (master, custom) = (MasterData.Current, DriverFigure.Standing(FigureCharts.Preview).Get<CharacterCustom>());
        var hat = master.Accessories.CustomItemList.First(item => item.TargetParts == AttachParts.HEAD);
        var shoes = master.Accessories.CustomItemList.First(item => item.TargetParts == AttachParts.PAIR_FOOT);
        // A variant's id is the item's id times the base number plus the number of the colour.
        var variant = shoes.Id * Const.OTHER_COLORS_BASE_NUMBER + 2;
        SampleData.Load();
        CustomItemDataManager.Instance().Initialize(master.Accessories);
        OtherColorsItemDataManager.Instance().Initialize(master.ColourVariants);
        CustomItemDataManager.Instance().CompleteCustomItem();
        OtherColorsItemDataManager.Instance().AddMyItemIdList(shoes.Id);
        DriverCustomizeStatusManager.Instance().AddUseItem(hat.Id);
        DriverCustomizeStatusManager.Instance().AddUseItem(variant);

        custom.SetUpCasePlayer();
        // One pair of shoes gives two attached objects under the same id, the right foot before
        // the left.
        Assert.Equal(
            [(hat.Id, custom.head), (variant, custom.rightfoot), (variant, custom.leftfoot)],
            custom.AttachedItemList.Select(attached => (attached.Id, attached.Item.Parent)));

        // The player's hat has to go first, or the head would not be bare whatever the switch did
        // for the rival.
        custom.RemoveItem();
        Preferences.SetInt(Const.REMOVE_CUSTOM_ITEM_FROM_NPC, 1);
        custom.SetUpCaseNPC(Accessories.Outfit(Skins.Plain, [hat.Item]).Prototype.Get<AvaterSet>());
        run.Frames();
        Assert.Empty(custom.head!.Children);
    }

    [Fact]
    public void A_random_colour_tints_one_driver_only_and_the_debug_switch_strips_a_rival()
    {
        using var run = new TestRun(debugBuild: true);
        var (player, rival) = (LineUp(run, out _, rivals: 1), TestTrack.Car(1).Object.Get<Driver>());
        var (skin, custom) = (player.Avatar.SkinnedMeshRenderer.Material, rival.Avatar.CharaCustom);
        // Puts the player's own material on the rival, so that a tint applied to the shared
        // material would show on the player too.
        rival.Avatar.Object.Add(new ChangeColor { stickmanRenderer = rival.Avatar.SkinnedMeshRenderer }).SetMaterial(skin);
        // With a single colour to draw from, the random choice has a known result.
        rival.Object.Add(new RandomColor { target = rival, colors = [Palette.Plum] });
        custom.SetUpCaseNPC(MasterData.Current.Rivals.NPCProfileDatas[0].AvatarSet.Prototype.Get<AvaterSet>());
        run.Frames();
        Assert.Equal(skin with { Colour = Palette.Plum }, rival.Avatar.SkinnedMeshRenderer.Material);
        Assert.NotEqual(Palette.Plum, player.Avatar.SkinnedMeshRenderer.Material.Colour);
        Assert.NotEmpty(custom.AttachedItemList);

        // The event both strips the rival at once and stores the switch, which the preference
        // below confirms.
        DebugEventDispatcher.Instance().ReceivedEvent(DebugEvent.Type.REMOVE_CUSTOM_ITEM_FROM_NPC);
        Assert.Equal((0, 1), (custom.AttachedItemList.Count, Preferences.GetInt(Const.REMOVE_CUSTOM_ITEM_FROM_NPC, 0)));
    }

    [Fact]
    public void A_long_name_grows_away_from_the_flag()
    {
        using var run = new TestRun();
        var plate = NamePlates.Build().GetInTree<FlagAndName>();
        foreach (var name in (string[])["Al", "Maximiliana Wolkenstein"])
        {
            plate.DisplayFlagAndName(MasterData.Current.Rivals.NPCProfileDatas[0] with { Name = name });
            Assert.True(plate.flag.Enabled);
            // The label's position is its centre, so adding half its width gives its right edge,
            // which stays at -1. A name 10 wide is thus centred at -6, and a longer one grows to
            // the left.
            Assert.Equal(-1, plate.nameLabel.Object.LocalPosition.X + plate.nameLabel.PreferredWidth / 2, 0.01);
            // The flag's left edge stays at 1, which keeps a gap of 2 between it and any name.
            Assert.Equal(1, plate.flag.Object.LocalPosition.X - plate.flag.UiRect.Size.X / 2, 0.01);
        }
    }
}
