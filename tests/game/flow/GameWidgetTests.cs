/*
 * Checks single widgets and components without playing a game: timer, result screen, fader, tints,
 * layout, cameras, flip book, stage row, home bar and dialog events. Each test opens a TestRun,
 * builds just the objects it needs, lets frames or seconds pass and reads the properties back.
 * Widgets that need a screen go through Shown, which puts them under a root in the active scene.
 */
using App;
using Content;

namespace Tests;

public sealed class GameWidgetTests
{
    [Fact]
    public void A_count_down_stops_at_zero_and_a_stopped_stopwatch_keeps_its_time()
    {
        using var run = new TestRun();
        var timer = Shown(RaceScreens.Timer(CountType.COUNT_DOWN));
        timer.SetTimeLimit(62);
        Assert.Equal("01:02:00", timer.TimerText!.Value);
        timer.StartTimer();
        run.Seconds(61.5);
        // Half a second of the 62 is left here. The next five seconds overshoot the limit by 4.5,
        // yet the text stays at zero and GetTimeToInt gives 62, the whole limit, not the 66.5
        // seconds that passed.
        Assert.False(timer.IsTimeOver);
        run.Seconds(5);
        Assert.Equal((true, "00:00:00", 62), (timer.IsTimeOver, timer.TimerText.Value, timer.GetTimeToInt()));
    }

    /// <summary>
    /// This run takes 95 seconds, which is 01:35. A stored 80 is quicker and stays the best, a
    /// stored 99 is slower and gives way, and 0 stands for no stored time, as nothing is saved
    /// then.
    /// </summary>
    [Theory]
    [InlineData(0, "01:35")]
    [InlineData(80, "01:20")]
    [InlineData(99, "01:35")]
    public void A_challenge_result_shows_the_better_of_this_time_and_the_stored_one(int stored, string best)
    {
        using var run = new TestRun();
        SampleData.Load();
        if (stored > 0) ChallengeRaceDataManager.Instance().SaveBestTime(1, stored);
        var result = new ResultScreen { screen = new(), finishTimeText = new(), bestTimeText = new() };
        result.Show(raceId: 1, totalSeconds: 95);
        Assert.Equal(("01:35", best), (result.finishTimeText.Value, result.bestTimeText.Value));
    }

    [Fact]
    public void The_fader_takes_the_pointer_only_while_it_fades()
    {
        using var run = new TestRun();
        var veil = Ui.Element("Veil", new RawImage());
        var fader = Shown(veil.Object.Add(new ScreenFader { fadeImage = veil }));
        fader.StartFade();
        run.Frames(3);
        // Started again while the first fade is still under way: the veil must go on catching hits
        // and still settle at 0.2. Once it has settled it lets the pointer through, even though it
        // can still be seen.
        fader.StartFade();
        Assert.True(veil.CatchesHits);
        run.Seconds(0.3);
        Assert.Equal((0.2f, false), (veil.Alpha, veil.CatchesHits));
        fader.EndFade();
        run.Seconds(0.3);
        Assert.Equal((0, false, true), (veil.Alpha, veil.CatchesHits, veil.Enabled));
    }

    [Fact]
    public void Tints_reach_every_picture_of_a_button_and_of_a_group()
    {
        using var run = new TestRun();
        var (icon, member) = (Ui.Icon("star"), Ui.Icon("star"));
        // The icon is a child of the button's card, so the disabled tint has to reach pictures
        // below the button, not just its own.
        var button = Shown(Ui.Pressable<MultiImageButton>(Ui.Card(200, 200).Holding(icon)));
        button.Interactable = false;
        Shown(Ui.Element("Group", new ColorGroup { Tint = Palette.Red }).Holding(member));
        run.Seconds(0.2);
        Assert.Equal((Control.DefaultTints.Disabled, Palette.Red), (icon.Tint, member.Tint));
    }

    [Fact]
    public void Rectangles_follow_the_screen_and_their_reference()
    {
        using var run = new TestRun();
        var page = Ui.Element("Page", new ScreenLayoutElement { minHeight = 30 });
        var column = Ui.Element("Column", new StackLayout { SetsWidths = true, SetsHeights = true }).Sized(2000, 500).Holding(page);
        var (safe, frame, reference) = (Ui.Box("Safe", 10, 10), Ui.Box("Frame", 0, 0), Ui.Box("Reference", 100, 50));
        Shown(safe.With(new SafeAreaNode { parentRect = safe }, new FilterScale { rect = frame, reference = reference })
            .Holding(column));
        // The frame is 1.2 times as wide as its reference: 100 gives 120 at once, and 200 gives
        // 240 after the reference is resized. Neither of the two is in the scene; FilterScale
        // reaches them through its fields.
        Assert.Equal(120, frame.Size.X, 0.01);
        reference.Sized(200, 50);
        run.Frames(2);
        Assert.Equal((Screen.Size, 240), (safe.Size, MathF.Round(frame.Size.X)));
        // The page's preferred width comes from the screen, not from the 2000 of its column, while
        // its height grows from the minimum of 30 to fill the column's 500.
        Assert.Equal((Screen.Width, 30, 1, 500), (page.preferredWidth, page.minHeight, page.flexibleHeight, page.UiRect.Size.Y));
    }

    [Fact]
    public void Cameras_open_up_on_a_screen_taller_than_their_design()
    {
        using var run = new TestRun();
        var camera = SceneObject.Spawn("Camera").Add(new Camera { FieldOfView = 60 });
        camera.With(new FieldOfViewController { baseHeight = 1920 / 1.25f }, new OrthographicSizeController { targetCamera = camera });
        // The view widens by the tangent of its half angle, not by the angle itself: 2 * atan(1.25
        // * tan 30°) is 71.6, where 60 * 1.25 would be 75.
        Assert.Equal(71.6, camera.FieldOfView, 0.1);
        Assert.Equal(9.6, camera.OrthographicSize, 0.01);
    }

    [Fact]
    public void A_flip_book_turns_a_page_a_frame_and_comes_round()
    {
        using var run = new TestRun();
        var atlas = new SpriteAtlas("Book", ["p00000", "p00001"], name => Art.Circle(name == "p00000" ? Palette.Red : Palette.Blue));
        var mesh = SceneObject.Spawn("Book").Add<MeshRenderer>();
        mesh.With(new SpriteAnimation3D { target = mesh, spriteAtlas = atlas, baseName = "p", autoPlay = true });
        var first = mesh.Material.Texture;
        run.Frames();
        // NotSame and Same compare references, so coming round to the first page must bring back
        // the very same texture object, not an equal copy.
        Assert.NotSame(first, mesh.Material.Texture);
        run.Frames();
        Assert.Same(first, mesh.Material.Texture);
    }

    [Theory]
    [InlineData(400, 1)]    // pulled back to 150, where the first stage is the third cell
    [InlineData(75, 2)]
    [InlineData(0, 3)]
    [InlineData(-300, 7)]
    [InlineData(-750, 3)]   // once round
    public void The_row_of_stages_selects_by_its_position_and_never_runs_out_of_cells(float x, int selected)
    {
        // Cells are 75 wide, so the selected stage is 3 - x / 75, wrapped over ten stages: -300
        // gives 7, and -750 gives 13, which comes round to 3.
        using var run = new TestRun();
        var prototype = Ui.Element("Cell", new StageNumber()).Sized(75, 75);
        prototype.Holding(
            prototype.NormalBase = Picture(), prototype.LockBase = Picture(), prototype.NowBase = Picture(),
            prototype.StarBase = Picture(), prototype.DoneIcon = Picture(), prototype.LockIcon = Picture(),
            prototype.number = Ui.Label(""));
        var row = Ui.Element("Row", new StageNumScrollView { itemPrototype = prototype.UiRect, direction = Direction.Horizontal })
            .With(new StageNumScrollViewController()).Holding(prototype);
        Shown(Ui.Scroll(400, 100, row.UiRect));
        row.Setup(Enumerable.Range(0, 10).Select(order => new StageStatusData(order, StageStatus.UNLOCK)));
        row.UiRect.AnchoredPosition = new(x, 0);
        run.Frames(2);

        var cells = row.Object.AllInTree<StageNumber>();
        // Single fails when no cell or more than one is marked as the current one.
        Assert.Equal(selected, cells.Single(cell => cell.NowBase.Object.Active).GetStageNum());
        // The leftmost cell must start at or left of the row's visible edge, by two cell widths at
        // most; a positive value would show a gap there.
        Assert.InRange(cells.Min(cell => cell.UiRect.AnchoredPosition.X) + row.anchoredPosition, -150, 0);
        Assert.All(cells.Where(cell => cell.StarBase.Object.Active), cell => Assert.Equal(0, cell.GetStageNum() % 5));

        static Image Picture() => Ui.Picture(null, 10, 10);
    }

    [Fact]
    public void The_home_bar_names_each_button_that_is_clicked()
    {
        using var run = new TestRun();
        // The list holds objects because the two streams differ: plain buttons are heard as a
        // HomeButtonType, the video button as the VideoAdButton itself.
        var (bar, heard) = (Ui.Element("Bar", new HomeUIView()), new List<object>());
        bar.homeRewardButton = Ui.Element("Reward", new VideoAdButton { button = Button() });
        Button[] buttons =
            [bar.nextButton = Button(), bar.menuButton = Button(), bar.dailyBonusButton = Button(), bar.homeRewardButton.Button];
        Shown(bar.Holding([.. buttons]));
        bar.OnButtonClickedAsObservable().Subscribe(type => heard.Add(type));
        bar.OnVideoAdButtonClickedAsObservable().Subscribe(heard.Add);
        run.Frames();
        // Clicked in the order of the array, which the expected list has to mirror.
        foreach (var button in buttons) button.OnClick(default!);
        Assert.Equal([HomeButtonType.Next, HomeButtonType.Menu, HomeButtonType.DailyBonus, bar.homeRewardButton], heard);

        static Button Button() => Ui.IconButton("star", Palette.Choice);
    }

    [Fact]
    public void Each_kind_of_dialog_event_belongs_to_exactly_one_class()
    {
        using var run = new TestRun();
        var classes = typeof(DialogEvent).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(DialogEvent)) && !type.IsAbstract);
        // Each concrete class is created through its parameterless constructor, so one without it
        // makes this throw. Comparing the sorted kinds with all enum values catches both a value
        // that no class has and a value that two classes share.
        var kinds = classes.Select(type => ((DialogEvent)Activator.CreateInstance(type)!).GetDialogEventType());
        Assert.Equal(Enum.GetValues<DialogEventType>(), kinds.Order());
    }

    static T Shown<T>(T widget) where T : Component
    {
        Scenes.Active.Add(Ui.Root(widget));
        return widget;
    }
}
