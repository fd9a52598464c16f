/*
 * Feeds touches to a GestureRecognizer and compares what it reports, in order, with the expected
 * sequence, and checks how an OrbitCamera glides and where it stops. Recognise puts the recognizer
 * on screen and returns a list that fills while the test holds and lifts fingers. A Hold without
 * touches lifts them, which ends the gesture in progress.
 */
using Content;
using Corvaly;

namespace Tests;

public class GestureTests
{
    static readonly Vector2 middle = Screen.Size / 2;

    /// <summary>
    /// A second tap after 0.4 seconds counts as double, one after 0.6 does not. The third starts
    /// afresh as a single tap even when it follows quickly.
    /// </summary>
    [Theory]
    [InlineData(0.4, "+Tap -Tap +DoubleTap -DoubleTap +Tap -Tap")]
    [InlineData(0.6, "+Tap -Tap +Tap -Tap +Tap -Tap")]
    public void Quick_taps_alternate_between_single_and_double(double gapSeconds, string expected)
    {
        using var run = new TestRun();
        var heard = Recognise(GestureType.Tap | GestureType.DoubleTap);
        for (var tap = 0; tap < 3; tap++)
        {
            run.TapAt(middle);
            run.Seconds(gapSeconds);
        }
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_tap_that_moves_is_cancelled_for_a_drag()
    {
        using var run = new TestRun();
        var heard = Recognise(GestureType.Tap | GestureType.Drag);
        // The finger moves from 0 to 80 pixels in steps of 20. The first touch begins a tap, which
        // must be cancelled before the drag begins.
        for (var step = 0; step < 5; step++) run.Hold(new Touch(0, middle + new Vector2(step * 20, 0)));
        run.Hold();
        Assert.Equal("+Tap !Tap +Drag -Drag", string.Join(' ', heard));
    }

    [Theory]
    [InlineData(20, 0, GestureType.Pinch)]
    [InlineData(0, 20, GestureType.Rotation)]
    public void Two_fingers_pinch_along_their_line_and_rotate_across_it(float x, float y, GestureType expected)
    {
        using var run = new TestRun();
        var heard = Recognise(GestureType.Pinch | GestureType.Rotation);
        // The second finger starts 200 pixels to the right of the first. Moving it in x stretches
        // the line between them to 260, a pinch; moving it in y turns that line, a rotation.
        for (var step = 0; step < 4; step++) run.Hold(new(0, middle), new(1, middle + new Vector2(200 + step * x, step * y)));
        run.Hold();
        Assert.Equal([$"+{expected}", $"-{expected}"], heard);
    }

    [Fact]
    public void A_fast_orbit_glides_on_within_its_bounds_and_comes_to_rest_looking_at_the_origin()
    {
        using var run = new TestRun();
        var orbit = SceneObject.Spawn("Camera").Add<OrbitCamera>();
        orbit.OrbitBy(new(2, 5));
        run.Seconds(3);
        Assert.Equal(12, orbit.Degrees.X);
        // The glide keeps 0.92 of its speed at each step, so a push of 5 adds up to 5 / 0.08 =
        // 62.5 degrees.
        Assert.Equal(5 / (1 - 0.92), orbit.Degrees.Y, tolerance: 0.5);

        var (elevation, turn) = (orbit.Degrees.X * Maths.DegreesToRadians, orbit.Degrees.Y * Maths.DegreesToRadians);
        // The unit vector from the origin to the camera. With both angles at 0 it is (0, 0, -1),
        // so the camera stands 10 units back and looks along positive Z.
        var away = new Vector3(-MathF.Cos(elevation) * MathF.Sin(turn), MathF.Sin(elevation), -MathF.Cos(elevation) * MathF.Cos(turn));
        Assert.True(
            Vector3.Distance(away * 10, orbit.Object.Position) < 0.001f && Vector3.Distance(-away, orbit.Object.Forward) < 0.001f);

        orbit.OrbitBy(new(100, 0));
        run.Seconds(1);
        // The push of 100 is stopped just short of straight overhead.
        Assert.Equal(89.9f, orbit.Degrees.X);
    }

    /// <summary>Collects beginnings as "+", ends as "-" and cancellations as "!".</summary>
    static List<string> Recognise(GestureType gestures)
    {
        var recognizer = new GestureRecognizer { RecognitionGestures = gestures };
        Scenes.Active.Add(Ui.Root(Ui.Dimmer().With(recognizer)));
        // Returned while still empty; the subscriptions below add to it as the run goes on.
        List<string> heard = [];
        recognizer.OnGestureBeganAsObservable().Subscribe(data => heard.Add($"+{data.Gesture}"));
        recognizer.OnGestureEndAsObservable().Subscribe(data => heard.Add($"-{data.Gesture}"));
        recognizer.OnGestureCancelAsObservable().Subscribe(data => heard.Add($"!{data.Gesture}"));
        return heard;
    }
}
