/*
 * Opens real game windows on the virtual X display and checks what they draw, which input they
 * pass on and what a frame costs. Open enters the display before it makes the window, because the
 * window goes to whichever display the environment names at that moment. A test then steps frames
 * with Play, which runs input, game and drawing in turn, or captures a picture and checks points
 * of it with AssertShows. Clicks and keys come from outside the process, sent by OnWindow through
 * xdotool. Two of the tests need no window and run on any system.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Content;
using Desktop;
using Xunit.Abstractions;

namespace Tests;

public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The clicks below are given in window pixels of this size, so 270 is the middle of its width.
    /// Change one and the other has to follow.
    /// </summary>
    const int Width = 540, Height = 960;

    readonly FailureEvidence evidence = new(output);

    public void Dispose() => evidence.Dispose();

    GameWindow Open()
    {
        VirtualDisplay.Enter();
        evidence.KeepLog();
        var window = new GameWindow(Width, Height);
        evidence.KeepPicture(window.Capture);
        return window;
    }

    /// <summary>
    /// Looks the window up by its whole title and puts it in as %1, the first one found. The
    /// arguments may go on with further xdotool commands after the first, as in "270 870 click 1".
    /// </summary>
    static void OnWindow(string command, string arguments) => VirtualDisplay.Do($"search --name ^Brumble$ {command} %1 {arguments}");

    /// <summary>
    /// Takes events in before the game's frame and draws after it, so that a frame sees the input
    /// that came before it and the picture shows its result.
    /// </summary>
    static void Play(TestRun run, GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Poll();
            window.ReportMouse();
            run.Frames();
            window.Draw();
        }
    }

    /// <summary>
    /// Takes a point in the game's screen pixels, whatever the size of the picture. Y counts
    /// against the picture's rows, hence the flip: in a picture of 540 by 960 the middle of the
    /// screen is (270, 480), which is row 479 and byte 4 * (479 * 540 + 270) = 1035720.
    /// </summary>
    static void AssertShows(Colour expected, PixelTexture picture, Vector2 screenPixel)
    {
        var pixel = screenPixel / Screen.Size * new Vector2(picture.Width, picture.Height);
        var bytes = picture.Pixels.AsSpan(4 * ((picture.Height - 1 - (int)pixel.Y) * picture.Width + (int)pixel.X));
        var seen = new Vector3(bytes[0], bytes[1], bytes[2]) / 255;
        // Light changes how bright a colour is much more than which it is.
        Assert.True(seen.DegreesTo(new(expected.R, expected.G, expected.B)) < 9, $"At {screenPixel}: {seen} for {expected}.");
    }

    /// <summary>
    /// Gives the kart's state after a drive in a run and world of its own. The two ranges make sure
    /// that it has moved forward and is still on the road, as comparing two karts that stood still
    /// or fell would prove nothing.
    /// </summary>
    static (Vector3, Quaternion, Vector3) Drive(int seed, Action<TestRun> play)
    {
        using var run = new TestRun(seed);
        var kart = new ProvingGround().Kart;
        play(run);
        Assert.InRange(kart.Object.Position.Z, 10, 100);
        Assert.InRange(kart.Object.Position.Y - ProvingGround.RoadHeight(kart.Object.Position.Z), -0.3f, 0.3f);
        return (kart.Object.Position, kart.Object.Rotation, kart.Velocity);
    }

    /// <summary>
    /// The values are compared exactly, without a tolerance. The second seed shows that the seed
    /// matters at all; without it, a game that ignores its seed would pass.
    /// </summary>
    [Fact]
    public void Without_a_window_one_seed_always_gives_the_same_drive()
    {
        Assert.Equal(Drive(7, run => run.Seconds(5)), Drive(7, run => run.Seconds(5)));
        Assert.NotEqual(Drive(7, run => run.Seconds(5)), Drive(8, run => run.Seconds(5)));
    }

    /// <summary>
    /// Both drives take 180 frames. The second also polls, reports the mouse and draws around each
    /// of them, so any of these that touched the game's state or its random numbers would show in
    /// the exact comparison.
    /// </summary>
    [WindowFact]
    public void Being_drawn_changes_nothing_in_the_game()
    {
        using var window = Open();
        Assert.Equal(Drive(7, run => run.Frames(180)), Drive(7, run => Play(run, window, 180)));
    }

    [WindowFact]
    public void The_window_shows_the_world_with_a_second_camera_in_a_card_and_a_button()
    {
        using var run = new TestRun();
        using var window = Open();
        var ground = new ProvingGround();
        run.Seconds(4);

        var picture = window.Capture();
        // Saved ahead of the checks, so that the picture is there to look at when one of them
        // fails.
        picture.SavePng(Path.Combine(AppContext.BaseDirectory, "proving-ground.png"));

        var (card, button) = (ground.View.UiRect.ScreenArea, ground.Button.UiRect.ScreenArea);
        // Points are fractions of the screen, the card or the button, so they hold for any window
        // size.
        AssertShows(Palette.Yellow, picture, Screen.Area.At(new(0.5f, 0.52f)));
        AssertShows(Palette.Steel, picture, Screen.Area.At(new(0.5f, 0.25f)));
        AssertShows(Palette.Red, picture, card.At(new(0.5f, 0.42f)));
        AssertShows(Palette.White, picture, card.At(new(0.1f, 0.1f)));
        AssertShows(Palette.Go, picture, button.At(new(0.05f, 0.5f)));
    }

    [WindowFact]
    public void A_picture_painted_over_shows_its_new_pixels_in_the_next_frame()
    {
        using var run = new TestRun();
        using var window = Open();
        var picture = PixelTexture.Painted(8, 8, (_, _) => Palette.Red);
        var view = Ui.CameraView(600, 600);
        view.Texture = picture;
        Scenes.Active.Add(Ui.Root(view));
        run.Frames();
        // This capture has to come first: it makes the window draw the red pixels once, so that
        // the green ones must replace a picture already in use.
        AssertShows(Palette.Red, window.Capture(), Screen.Size / 2);

        // Fills a whole pixel at a time, four bytes as one number. Writing to the array goes past
        // the texture, which is why MarkChanged has to follow.
        MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan()).Fill(Palette.Green.Premultiplied.Packed);
        picture.MarkChanged();
        run.Frames();
        AssertShows(Palette.Green, window.Capture(), Screen.Size / 2);
    }

    [WindowFact]
    public void A_camera_without_perspective_draws_near_and_far_things_at_one_size()
    {
        using var run = new TestRun();
        using var window = Open();
        var camera = SceneObject.Spawn("Camera").Add(new Camera { OrthographicSize = 9.6f, Sky = new() });
        (Vector3 Place, Colour Colour)[] boxes = [(new(-4, 6, 2), Palette.Red), (new(4, -6, 40), Palette.Green)];
        foreach (var (place, colour) in boxes)
        {
            var box = SceneObject.Spawn("Box").With(new MeshRenderer { Mesh = Shapes.Box(new(2)).Painted(colour, Paint.Fixed) });
            box.LocalPosition = place;
        }
        run.Frames();

        var picture = window.Capture();
        foreach (var (place, colour) in boxes)
        {
            var centre = camera.WorldToScreen(place).XY;
            // Half the height is 9.6 units, which makes 100 screen pixels a unit at any depth. The
            // red box at (-4, 6) is thus centred 400 pixels left of the middle and 600 above it.
            // Its side of 2 units is 200 pixels, so the points 90 pixels from the centre lie just
            // inside its corners.
            Assert.Equal(0, Vector2.Distance(Screen.Size / 2 + place.XY * 100, centre), tolerance: 0.1);
            AssertShows(colour, picture, centre + new Vector2(90));
            AssertShows(colour, picture, centre - new Vector2(90));
        }
    }

    [WindowFact]
    public void Real_clicks_press_the_button_even_within_one_frame_and_in_a_letterboxed_window()
    {
        using var run = new TestRun();
        using var window = Open();
        var ground = new ProvingGround();
        Play(run, window, 2);

        // Both clicks are over before the next frame is run, and both have to count.
        OnWindow("mousemove --window", "270 870 click --repeat 2 --delay 0 1");
        Play(run, window, 8);
        Assert.Equal(2, ground.Clicks);

        // The height of 480 halves the picture to 270 pixels wide, which leaves bars of (1000 -
        // 270) / 2 = 365 on either side. The click at 270 falls in the left bar and must not
        // count, while the one at 600 is 235 pixels into the picture, on the button.
        OnWindow("windowsize --sync", "1000 480");
        OnWindow("mousemove --window", "270 435 click 1");
        OnWindow("mousemove --window", "600 435 click 1");
        Play(run, window, 8);
        Assert.Equal(3, ground.Clicks);
    }

    [WindowFact]
    public void The_right_button_is_two_fingers_and_wheel_and_keys_reach_the_game()
    {
        using var run = new TestRun();
        using var window = Open();
        var (fingers, typed, backs, notches) = (new List<int>(), "", 0, 0f);
        Input.Read.Subscribe(_ =>
        {
            // Notes a count of touches only when it changes. An empty list counts as 0, so the
            // frames before the first click add nothing.
            if (Input.Touches.Count != fingers.LastOrDefault()) fingers.Add(Input.Touches.Count);
            (typed, backs, notches) = (typed + Input.Typed, backs + (Input.BackKeyPressed ? 1 : 0), notches + Input.Wheel.Notches);
        });

        OnWindow("windowfocus --sync", "");
        // Button 5 is a notch of the wheel downwards, hence -1. Escape arrives as the back key and
        // must not ask the window to close.
        OnWindow("mousemove --window", "100 100 click 3 click 3 click 5 key a b BackSpace Return Escape");
        Play(run, window, 8);

        Assert.Equal([2, 0, 2, 0], fingers);
        Assert.Equal(("ab\b\n", 1, -1f), (typed, backs, notches));
        Assert.False(window.IsCloseRequested);
    }

    [WindowFact]
    public void Keys_typed_between_two_frames_reach_the_game_in_the_order_they_were_typed_and_none_types_with_Control_or_Alt()
    {
        using var run = new TestRun();
        using var window = Open();
        var typed = "";
        Input.Read.Subscribe(_ => typed += Input.Typed);
        OnWindow("windowfocus --sync", "");
        foreach (var (keys, expected) in (ReadOnlySpan<(string, string)>)[
            ("BackSpace a", "\ba"),
            ("a BackSpace b Return", "a\bb\n"),
            ("shift+x Shift_L BackSpace y", "X\by"),     // a key that types nothing takes no character
            ("KP_1 BackSpace space", "1\b "),
            ("ctrl+a BackSpace b", "\bb"),
            ("alt+a BackSpace b", "\bb"),
            ("ctrl+BackSpace c", "\bc"),                  // Backspace still edits
            ("Shift_L keydown Control_L | a keyup Control_L key --delay 0 BackSpace b", "\bb"),   // held since a frame before
        ])
        {
            typed = "";
            // Frames run after each piece, so a key held down in one piece is still held when the
            // next begins.
            foreach (var betweenFrames in keys.Split(" | "))
            {
                OnWindow("key --delay 0", betweenFrames);
                Play(run, window, 2);
            }
            // The keys stand on both sides so that a failure names its case.
            Assert.Equal((keys, expected), (keys, typed));
        }
    }

    [WindowFact]
    public void A_person_gets_no_more_than_the_frame_rate_and_minimising_pauses()
    {
        using var run = new TestRun();
        VirtualDisplay.Enter();
        evidence.KeepLog();
        using var window = GameWindow.ForPlaying();
        evidence.KeepPicture(window.Capture);
        using var speakers = new Speakers();
        // The watch starts before the host is made, so its time is an upper bound for the game's
        // clock. Thirty frames at 60 a second take 0.5 s, and the lower bound allows a millisecond
        // less.
        var (watch, host) = (Stopwatch.StartNew(), new RealTimeHost(window, speakers));
        Advance(30);
        Assert.InRange(Clock.RealNow, 0.499, watch.Elapsed.TotalSeconds + 0.002);

        VirtualDisplay.SetMinimised("Brumble", true);
        Advance(3);
        // The frame count stands still at 30 while minimised, then goes on to 33, so the pause
        // neither counts frames nor makes up for them later.
        Assert.Equal((true, 30), (Run.IsPaused, Clock.Frame));
        VirtualDisplay.SetMinimised("Brumble", false);
        Advance(3);
        Assert.Equal((false, 33), (Run.IsPaused, Clock.Frame));

        void Advance(int frames)
        {
            for (var i = 0; i < frames; i++) host.Advance();
        }
    }

    [WindowFact]
    public void A_models_still_is_framed_where_its_bones_put_it_and_a_broken_one_is_only_logged()
    {
        using var run = new TestRun();
        using var window = Open();
        var ball = Shapes.Sphere(1).Painted(Colour.White, Paint.Main);
        // Hangs every vertex on bone 1, the head, which is 30 units aside and 5 up. A picture
        // framed by the mesh alone would look at the figure's origin and miss the ball.
        var skinned = new Mesh([.. ball.Vertices.Select(vertex => vertex with { Bone = 1 })], ball.Indices)
        {
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        };
        var figure = new SceneObject("Figure");
        SceneObject[] bones = [figure, figure.AddChild("Head", new(30, 5, 0))];
        figure.Add(new MeshRenderer { Mesh = skinned, Bones = bones, Material = new() { Colour = Palette.Green } });

        var still = window.Capture(new ModelPicture(64, () => figure));
        AssertShows(Palette.Green, still, Screen.Area.At(new(0.1f, 0.5f)));
        AssertShows(Palette.Green, still, Screen.Area.At(new(0.9f, 0.5f)));
        // The fourth byte is the opacity of the first pixel, a corner that the ball does not
        // reach.
        Assert.Equal(0, still.Pixels[3]);

        Assert.All(window.Capture(new ModelPicture(8, () => throw new AssetException("broken"))).Pixels, each => Assert.Equal(0, each));
        Assert.Single(run.TakeErrors());
    }

    [WindowFact]
    public void Only_what_is_seen_is_drawn_and_a_steady_frame_allocates_nothing()
    {
        using var run = new TestRun();
        using var window = Open();
        var ground = new ProvingGround();
        // Frames to warm up, so that whatever is made on first use is not counted below. The
        // measurement covers the window's own calls on this thread, not the game's frame.
        Play(run, window, 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Poll();
        window.ReportMouse();
        window.Draw();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var calls = window.Statistics.DrawCalls;
        // Neither ball may add a draw call: one is behind the kart, the other is 90 ahead but
        // drawn no farther than 50.
        ground.Kart.Object.AddChild("Behind", new(0, 0, -50)).Add(new MeshRenderer { Mesh = Shapes.Sphere(1) });
        ground.Kart.Object.AddChild("Far", new(0, 9, 90)).Add(new MeshRenderer { Mesh = Shapes.Sphere(1), MaxDistance = 50 });
        window.Draw();
        Assert.Equal(calls, window.Statistics.DrawCalls);

        ground.View.At(0, 900);
        window.Draw();
        Assert.True(window.Statistics.DrawCalls < calls - 4, "The camera of a picture that is off the screen still draws.");
    }

    [Fact]
    public void The_graphics_cards_copy_is_freed_once_it_has_gone_unused()
    {
        // Needs no graphics card, as the entries merely record their disposal. Finding an entry
        // counts as using it, so after 200 frames the one never looked up is past its 100 and
        // gone, from the cache as well.
        var cache = new GpuCache<string, BooleanDisposable>(framesKept: 100);
        var (used, unused) = (cache.Put("used", new()), cache.Put("unused", new()));
        for (var frame = 0; frame < 200; frame++)
        {
            Assert.Same(used, cache.Find("used"));
            cache.EndFrame();
        }
        Assert.Equal((false, true, 1), (used.IsDisposed, unused.IsDisposed, cache.Count));
    }
}
