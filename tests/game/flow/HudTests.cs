using App;
using Content;

namespace Tests;

public sealed class HudTests
{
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
        Assert.Equal([new(stickX, stickY)], offsets);
        Assert.Equal(Input.Touches[0].Position - new Vector2(x, y), pad.pad.UiRect.ScreenArea.Centre);

        TestTrack.Lift();
        run.Frames();
        Assert.Equal(home, pad.stick.UiRect.ScreenArea.Centre);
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
        rank.GraduallyShrink();
        run.Await(rank.Hide());
        run.Seconds(1);
        Assert.Equal((Vector3.Zero, 0), (rank.rankParent.LocalScale, rank.number.Alpha));
    }
}
