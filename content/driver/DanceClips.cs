/*
 * Defines the dances as looping functions from time to Stance, found by trigger name in ByTrigger.
 * A dance sets up a few key stances, blends them with Through, Keys or Mix, and adds periodic
 * motion with Wave and Hop. For a loop to close without a jerk, the pose at its end must match the
 * one at its start, so the loop's length has to be a whole number of the periods used in it. Times
 * are in seconds and turns in degrees.
 */
using static Content.Motion;
using static Content.Stance;
using static Content.StandingClips;

namespace Content;

/// <summary>The dances, by the trigger that starts each. All stay on the spot, within a metre of the figure's origin.</summary>
static class DanceClips
{
    /// <summary>
    /// The values are methods, so a clip is built when its entry is called, not when the table is.
    /// Dances turns away a row whose trigger is no key here.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Clip>> ByTrigger { get; } = new Dictionary<string, Func<Clip>>
    {
        ["dance_hooray"] = Hooray,
        ["dance_disco"] = Disco,
        ["dance_robot"] = Robot,
        ["dance_twirl"] = Twirl,
        ["dance_kicks"] = Kicks,
        ["dance_chicken"] = Chicken,
        ["dance_hula"] = Hula,
        ["dance_backflip"] = Backflip,
    };

    /// <summary>Star jumps, tipping to either side in turn.</summary>
    static Clip Hooray()
    {
        var ready = Crouch with { Hands = new(0.22f, 0.02f, 0.26f), Chest = new(10, 0, 0), Mouth = 1 };
        var jump = Through((0, ready), (0.26f, Star), (0.44f, Star), (0.7f, ready));
        // The loop holds two jumps of 0.7. The lift runs from 0.08 to 0.62 of each, so at 0.35 it
        // is half done, and the feet are down while the figure crouches. The tilt's wave spans
        // both jumps, so it changes sign for the second.
        return Loop(1.4f, t => jump(t % 0.7f) with
        {
            Shift = new(0, 0.42f * Hop(Maths.InverseLerp(0.08f, 0.62f, t % 0.7f), 1), 0),
            Tumble = new(0, 0, 10 * Wave(t, 1.4f) * Hop(t, 0.7f)),
        });
    }

    /// <summary>Points at the sky and across at the floor, one hand on a swinging hip.</summary>
    static Clip Disco()
    {
        var down = new Stance
        {
            Hips = new(-0.1f, -0.13f, 0),
            Pelvis = new(0, 0, -10),
            Chest = new(16, -28, 14),
            Head = new(8, -8, 0),
            RightHand = new(-0.2f, -0.3f, 0.42f),
            LeftHand = new(0.08f, -0.33f, 0.05f),
            Feet = new(0.14f, 0, 0),
            Mouth = 0.9f,
        };
        // Whatever is not named here, such as the left hand and the feet, stays as in the down
        // stance.
        var up = down with
        {
            Hips = new(0.13f, -0.06f, 0),
            Pelvis = new(0, 0, 14),
            Chest = new(-6, 8, -4),
            Head = new(-14, 18, 8),
            RightHand = new(0.5f, 0.62f, 0.1f),
            Mouth = 1.2f,
        };
        // This half ends in the mirror of its first stance. The second half plays it mirrored, so
        // it begins just there and ends in the mirror's mirror, which is the start of the loop. At
        // 2.0 it shows the mirror of side(0.4), the point to the other side.
        var side = Keys.Of(Mix, Ease.InOutCubic, (0, down), (0.4f, up), (0.8f, down), (1.2f, up), (1.6f, down.Mirrored));
        return Loop(3.2f, t => t < 1.6f ? side(t) : side(t - 1.6f).Mirrored);
    }

    /// <summary>Right angles, each snapped into and held.</summary>
    static Clip Robot()
    {
        const float beat = 0.35f;
        var stiff = new Stance { Feet = new(0.08f, 0, 0), Hips = new(0, -0.04f, 0), Eyes = 0.45f, Mouth = 0.25f };
        var signal = stiff with { RightHand = new(0.4f, 0.3f, 0.1f), LeftHand = new(0.34f, -0.3f, 0.02f), Head = new(0, 35, 0) };
        var carry = stiff with
        {
            Chest = new(0, 50, 0),
            Head = new(0, -50, 0),
            RightHand = new(0, 0, 0.56f),
            LeftHand = new(0.02f, -0.28f, 0.28f),
        };
        var broken =
            stiff with { Chest = new(0, 0, -24), Head = new(0, 0, -14), Hands = new(0.58f, 0, 0), LeftFoot = new(0.3f, 0.22f, 0) };
        // The last four are the first four mirrored, in the same order. Eight steps of 0.35 make a
        // loop of 2.8.
        Stance[] steps = [signal, signal.Mirrored, carry, broken, signal.Mirrored, signal, carry.Mirrored, broken.Mirrored];
        return Loop(steps.Length * beat, t =>
        {
            var step = (int)(t / beat);
            // The fraction of the beat, less 0.6 and over 0.4, is negative for the first 60 per
            // cent, when the pose is held. The move takes the rest: at 0.28 the fraction is 0.8
            // and the move is half through. The remainder after step + 1 leads the last pose back
            // to the first.
            return Mix(steps[step % steps.Length], steps[(step + 1) % steps.Length], Ease.OutBack.At((t / beat - step - 0.6f) / 0.4f));
        });
    }

    /// <summary>Two turns on tiptoe, then a balance with one leg out behind.</summary>
    static Clip Twirl()
    {
        var bend =
            new Stance { Hips = new(0, -0.18f, 0), Hands = new(0.5f, -0.18f, 0.12f), Feet = new(0.06f, 0, 0), Head = new(0, 0, 8) };
        var spin = new Stance
        {
            Shift = new(0, 0.1f, 0),
            Hands = new(0.3f, 0.72f, 0.08f),
            RightFoot = new(-0.14f, 0, 0),
            LeftFoot = new(0.05f, 0.32f, -0.05f),
            Toes = 50,
            Head = new(-10, 0, 0),
            Eyes = 0.15f,
        };
        // It starts from spin, so the right foot stays under the body and the figure stays raised
        // on its toes.
        var balance = spin with
        {
            Pelvis = new(38, 0, 0),
            Chest = new(-8, 0, 0),
            Head = new(-25, -25, 0),
            RightHand = new(0.3f, 0.45f, 0.45f),
            LeftHand = new(0.58f, 0, -0.2f),
            LeftFoot = new(0, 0.68f, -0.68f),
            LeftToes = 140,
            Eyes = 1,
        };
        var body = Through((0, bend), (0.35f, spin), (1.4f, spin), (1.8f, balance), (2.4f, balance), (2.8f, bend));
        // The figure makes two turns and 60 degrees more, drifts by 5 while it balances, then
        // swings back to 720. That is the same heading as 0, so the loop closes.
        var turn = Keys.Of(Ease.InOutSine, (0.15f, 0f), (1.8f, 780), (2.4f, 785), (2.8f, 720));
        return Loop(2.8f, t => body(t) with { Tumble = new(0, turn(t), 0) });
    }

    /// <summary>Kicks from a deep squat, hands on hips.</summary>
    static Clip Kicks() => Loop(0.8f, t =>
    {
        // The wave's positive half drives the right leg and its negative half the left, so one
        // foot is always at rest while the other kicks. The hips bob with a period of 0.4, once
        // for each kick.
        var (right, left) = (MathF.Max(0, Wave(t, 0.8f)), MathF.Max(0, -Wave(t, 0.8f)));
        // One vector serves both feet, as x counts outward on either side.
        var kick = new Vector3(0.48f, 0.42f, 0.42f);
        return new()
        {
            Hips = new(0, -0.36f + 0.1f * Hop(t, 0.4f), -0.06f),
            Chest = new(-4, 0, 6 * Wave(t, 0.8f)),
            Head = new(-6, 16 * Wave(t, 0.8f), 0),
            Hands = new(0.11f, -0.3f, 0.05f),
            RightFoot = kick * right,
            LeftFoot = kick * left,
            RightToes = -70 * right,
            LeftToes = -70 * left,
            Mouth = 1.1f,
        };
    });

    /// <summary>Struts about bent over, flapping its elbows and pecking.</summary>
    static Clip Chicken() => Loop(2.4f, t => new()
    {
        Tumble = new(0, 55 * Wave(t, 2.4f), 0),
        Hips = new(0, -0.16f + 0.05f * Hop(t, 0.3f), -0.14f),
        Pelvis = new(26, 12 * Wave(t, 0.6f), 0),
        Chest = new(10 + 10 * Wave(t, 0.6f), 0, 0),
        Head = new(-30 + 14 * Wave(t - 0.08f, 0.6f), 0, 0),
        Hands = new(0.3f + 0.12f * Wave(t, 0.3f), -0.08f + 0.2f * Wave(t, 0.3f), -0.06f),
        RightFoot = new(0.05f, 0.24f * MathF.Max(0, Wave(t, 0.6f)), 0),
        LeftFoot = new(0.05f, 0.24f * MathF.Max(0, -Wave(t, 0.6f)), 0),
        Eyes = 1.15f,
        Mouth = 0.9f + 0.5f * Wave(t, 0.6f),
    });

    /// <summary>Circling hips, with both arms rippling out to one side and then the other.</summary>
    static Clip Hula() => Loop(3.2f, t =>
    {
        var toRight = new Stance { RightHand = new(0.6f, 0.08f, 0.1f), LeftHand = new(-0.3f, -0.06f, 0.38f), Head = new(0, 22, -10) };
        // The factor reaches 0 or 1 once the wave passes about 0.36 either way (0.5 / 1.4), so the
        // arms stay out to one side for most of the time and cross over quickly.
        var arms = Mix(toRight.Mirrored, toRight, Maths.Clamp01(0.5f + 1.4f * Wave(t, 3.2f)));
        // The hips' two waves are 0.2 apart, a quarter of their period of 0.8, which turns swaying
        // into a circle, four to a loop. The left hand lags the right by the same quarter, and so
        // the arms ripple.
        return arms with
        {
            Hips = new(0.15f * Wave(t, 0.8f), -0.11f, 0.09f * Wave(t + 0.2f, 0.8f)),
            Pelvis = new(0, 0, 15 * Wave(t, 0.8f)),
            RightHand = arms.RightHand + Vector3.Up * 0.1f * Wave(t, 0.8f),
            LeftHand = arms.LeftHand + Vector3.Up * 0.1f * Wave(t - 0.2f, 0.8f),
            Eyes = 0.2f,
            Mouth = 0.9f,
        };
    });

    /// <summary>A somersault backwards, and a show of muscles.</summary>
    static Clip Backflip()
    {
        var flex = new Stance
        {
            Hips = new(0, -0.12f, 0),
            Feet = new(0.18f, 0, 0),
            Hands = new(0.34f, 0.24f, 0.08f),
            Head = new(-6, 25, 0),
            Mouth = 1,
        };
        // The first and last stances are the same, and the loop runs 0.1 past the last key, so the
        // pose rests across the seam. Star's spread feet are reset to keep the legs together in
        // the air.
        var body = Through(
            (0, flex.Mirrored), (0.25f, Crouch), (0.4f, Star with { Feet = default }), (0.58f, Tuck), (0.8f, Tuck),
            (1, Star with { Feet = default, Toes = 0 }), (1.12f, Crouch), (1.35f, flex), (1.55f, flex), (1.8f, flex.Mirrored));
        return Loop(1.9f, t =>
        {
            // One progress value drives both height and turn, so they finish together. At 0.665 it
            // is 0.5 and the figure has turned 180 degrees; at 1.03 the full 360 looks the same as
            // none. The crouches at 0.25 and 1.12 lie just outside the flight, so a change of
            // these times has to move them too.
            var flown = Maths.InverseLerp(0.3f, 1.03f, t);
            return body(t) with { Shift = new(0, 0.65f * Hop(flown, 1), 0), Tumble = new(-360 * Ease.InOutSine.At(flown), 0, 0) };
        });
    }
}
