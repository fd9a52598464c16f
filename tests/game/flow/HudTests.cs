/*
 * Checks the race display piece by piece, from touch stick and taps to marker, stopwatch, tweens
 * and result rank. Each test opens a TestRun, builds its objects or takes them from a TestTrack,
 * and advances frames or seconds itself before comparing positions, texts and scales. Each step of
 * a gesture is followed by a frame.
 */
using App;
using Content;

namespace Tests;

public sealed class HudTests
{
    /// <summary>
    /// The rim is at 125, so a finger at 200 is held there; 30 and 40 make a distance of 50 and
    /// pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 125, 0)]
    [InlineData(30, 40, 30, 40)]
    public void The_stick_jumps_under_the_finger_follows_it_to_the_rim_and_goes_home(float x, float y, float stickX, float stickY)
    {
        using var run = new TestRun();
        _ = new TestTrack();
        var pad = Scenes.Find<TouchPad>()!;
        var home = pad.pad.UiRect.ScreenArea.Centre;
        pad.DisposeTouchStream();
        pad.ObserveTouch();
        List<Vector2> offsets = [];
        pad.OnPadTouchUpdateAsObservable().Subscribe(offsets.Add);

        TestTrack.Hold();
        run.Frames();
        TestTrack.Hold(x, y);
        run.Frames();
        // Two frames ran with the finger down, but landing reports no offset, only the move does.
        Assert.Equal([new(stickX, stickY)], offsets);
        // This difference is the landing point, where the pad stays even when the finger passes
        // the rim.
        Assert.Equal(Input.Touches[0].Position - new Vector2(x, y), pad.pad.UiRect.ScreenArea.Centre);

        TestTrack.Lift();
        run.Frames();
        Assert.Equal(home, pad.stick.UiRect.ScreenArea.Centre);
    }

    /// <summary>
    /// The limit includes 1 pixel itself.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1.1f, 0)]
    public void Only_a_finger_that_stays_within_a_pixel_taps(float moved, int taps)
    {
        using var run = new TestRun();
        _ = new TestTrack();
        var count = 0;
        TouchManager.Instance().OnTapAsObservable().Subscribe(_ => count++);
        foreach (var step in (Action[])[() => TestTrack.Hold(), () => TestTrack.Hold(moved), TestTrack.Lift])
        {
            step();
            run.Frames();
        }
        Assert.Equal(taps, count);
    }

    [Fact]
    public void The_players_marker_hovers_by_the_car_until_the_goal()
    {
        using var run = new TestRun();
        var track = new TestTrack();
        var marker = Ui.Box("Marker", 10, 10).With(new PlayerPoint { offset = new(0, 50) });
        marker.Object.SetParent(track.RankBar.Parent);
        run.Await(track.LineUp());
        run.Seconds(2);
        var car = Camera.Main!.WorldToScreen(track.Player.Object.Position).XY;
        Assert.Equal(0, Vector2.Distance(car + new Vector2(0, 50), marker.Object.UiRect.ScreenArea.Centre), 1f);

        track.Player.Clear = true;
        run.Frames();
        Assert.False(marker.Object.Active);
    }

    [Fact]
    public void The_stopwatch_stands_still_in_a_pause_and_a_count_down_stops_at_zero()
    {
        using var run = new TestRun();
        var timer = RaceScreens.Timer(CountType.COUNT_DOWN);
        Scenes.Active.Add(Ui.Root(timer));
        timer.SetTimeLimit(2);
        timer.StartTimer();
        // The run goes on for three seconds while game time stands, so nothing elapses and the
        // text shows the full two seconds left.
        Clock.Scale = 0;
        run.Seconds(3);
        Assert.Equal(("00:00:00", "00:02:00"), (timer.GetTimeToString(), timer.TimerText!.Value));

        Clock.Scale = 1;
        // Four seconds pass against a limit of two, and the elapsed time is held at 2.
        run.Seconds(4);
        Assert.Equal((2, "00:00:00", true), (timer.GetTimeToInt(), timer.TimerText.Value, timer.IsTimeOver));
    }

    [Fact]
    public void A_label_pulses_until_it_is_stopped_and_the_countdowns_single_tweens_reach_their_targets()
    {
        using var run = new TestRun();
        var image = Ui.Picture(null, 10, 10);
        var pulse = image.Object.Add(new PunchScaleX { value = 0.5f, actionTime = 0.3f, delayTime = 1 });
        Scenes.Active.Add(Ui.Root(image));
        // One second of delay and 0.3 of action give the limit of 1.3 seconds.
        run.Until(() => image.Object.LocalScale.X > 1.1f, limitSeconds: 1.3);
        // The pulse and the tween below write the same scale, so the pulse has to end first.
        pulse.Stop();

        run.Seconds(0.5);
        run.Await(Task.WhenAll(
            CountdownBase.ScaleImage(image, new(2), 0.6f),
            CountdownBase.FadeImage(image, Colour.Black, 0.6f),
            CountdownBase.RotateImage(image, new(0, 0, 30), 0.6f)));
        run.Frames(2);
        Assert.Equal((new Vector3(2), Colour.Black), (image.Object.LocalScale, image.Colour));
        Assert.Equal(30, image.Object.LocalEuler.Z, 0.01f);
    }

    [Fact]
    public void The_result_rank_stays_hidden_when_it_is_hidden_while_still_shrinking()
    {
        using var run = new TestRun();
        var rank = RaceHud.ResultRank();
        Scenes.Active.Add(Ui.Root(rank));
        rank.ChangeTexture(7);
        run.Await(rank.FadeIn());
        Assert.Equal(("rank007", 1.5f), (rank.number.Sprite!.Name, rank.rankParent.LocalScale.X));
        // Not awaited, so hiding overlaps the shrinking; the second afterwards gives a surviving
        // shrink time to show itself again.
        rank.GraduallyShrink();
        run.Await(rank.Hide());
        run.Seconds(1);
        Assert.Equal((Vector3.Zero, 0), (rank.rankParent.LocalScale, rank.number.Alpha));
    }
}
