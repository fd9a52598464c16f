/*
 * Holds the stances and clips of the figure on its feet, baked by Motion when first asked for and
 * then kept. Short gestures ease between fixed stances with Stance.Through, while idling and
 * waving are computed from the time. The leaps and the farewell combine both: keyed stances shape
 * the body, and a separate formula carries and turns the whole figure.
 */
using static Content.Motion;
using static Content.Stance;

namespace Content;

/// <summary>What the figure does on its feet, apart from dancing: waiting, leaping onto the podium, and leaving it.</summary>
static class StandingClips
{
    // The leap's three parts, in seconds, and its height in metres.
    public const float CrouchSeconds = 0.15f, FlightSeconds = 0.8f, LandingSeconds = 0.35f;
    /// <summary>
    /// Counted above the straight line from seat to floor, and reached half way through the flight.
    /// </summary>
    const float LeapHeight = 2.1f;

    /// <summary>
    /// Only the hips go down; the feet stay on the floor, so the knees bend by themselves.
    /// </summary>
    public static readonly Stance Crouch = new()
    {
        Hips = new(0, -0.24f, -0.06f),
        Chest = new(22, 0, 0),
        Head = new(-14, 0, 0),
        Hands = new(0.3f, -0.35f, -0.22f),
        Stretch = 0.92f,
    };

    public static readonly Stance Star =
        new() { Hands = new(0.5f, 0.5f, 0.05f), Feet = new(0.28f, 0.1f, 0), Toes = 25, Head = new(-10, 0, 0), Mouth = 1.3f };

    public static readonly Stance Tuck =
        new() { Feet = new(0, 0.42f, 0.25f), Chest = new(22, 0, 0), Hands = new(0.1f, -0.25f, 0.38f), Eyes = 0.3f };

    /// <summary>
    /// The head sways against the chest and 0.3 seconds behind it. The periods fit into 3.2
    /// seconds, so the loop closes.
    /// </summary>
    public static Clip Idle => field ??= Loop(3.2f, t => new()
    {
        Hips = new(0.02f * Wave(t, 3.2f), -0.025f + 0.012f * Wave(t, 1.6f), 0),
        Chest = new(1.5f * Wave(t, 1.6f), 0, 2 * Wave(t, 3.2f)),
        Head = new(-3, 0, -4 * Wave(t - 0.3f, 3.2f)),
        Hands = new(0.21f + 0.02f * Wave(t, 1.6f), -0.49f, 0.05f),
        Eyes = Blink(t, 1.9f),
    });

    /// <summary>
    /// Four waves of 0.4 seconds fit exactly.
    /// </summary>
    public static Clip Greet => field ??= Once(1.6f, Waving);

    public static Clip Admire => field ??= Once(2.4f, Through(
        (0, Standing), (0.45f, Admiring), (0.95f, Admiring), (1.4f, Admiring.Mirrored), (1.95f, Admiring.Mirrored), (2.4f, Standing)));

    /// <summary>From the seat to standing, both about the seat's pivot, while a timeline carries that pivot along.</summary>
    public static IReadOnlyList<Clip> Leaps => field ??=
        [Leap(Tuck, new(360, 0, 0)), Leap(Star, new(0, 360, 0)), Leap(Star, new(0, 0, 360))];

    /// <summary>A wave, then a spin that thins into the beam. Gone after a second.</summary>
    public static Clip Farewell => field ??= Once(1, t =>
    {
        // Stays 0 until 0.55, then speeds up: at 0.775 it is an eighth, 0.44 m up, and at the end
        // the figure is 3.5 m up after one and a half turns.
        var away = Ease.InCubic.At(Maths.InverseLerp(0.55f, 1, t));
        // The keys are made anew for each moment because the first is itself moving; the hand goes
        // on waving while the body eases into the crouch.
        var stance = Through((0.35f, Waving(t)), (0.55f, Crouch), (0.7f, Star with { Feet = default }))(t);
        return stance with { Shift = new(0, 3.5f * away, 0), Tumble = new(0, 540 * away, 0) };
    }).Scale("", t => Vector3.Lerp(Vector3.One, new(0.02f, 1.3f, 0.02f), Ease.InQuad.At(Maths.InverseLerp(0.7f, 1, t))));

    static Stance Admiring => new()
    {
        Chest = new(4, 22, 0),
        Head = new(10, 24, -6),
        RightHand = new(0.42f, -0.12f, 0.25f),
        LeftHand = new(0.1f, -0.36f, 0.04f),
        RightFoot = new(0.08f, 0.04f, 0.12f),
        RightToes = -25,
        Mouth = 0.9f,
    };

    /// <summary>
    /// Both terms follow the same wave, so the hand dips to 0.36 as it swings out to 0.58 and rises
    /// to 0.48 as it comes in.
    /// </summary>
    static Stance Waving(float t) => new()
    {
        RightHand = new(0.44f + 0.14f * Wave(t, 0.4f), 0.42f - 0.06f * Wave(t, 0.4f), 0.14f),
        Chest = new(0, 0, 7),
        Head = new(-4, 0, 9),
        Mouth = 1.1f,
    };

    /// <summary>
    /// The turn should be whole circles, so that the figure lands facing as it sat.
    /// </summary>
    static Clip Leap(Stance airborne, Vector3 turn)
    {
        const float touchDown = CrouchSeconds + FlightSeconds;
        // The later stances have no bow, and Mix keeps it only between two that do, so leaving it
        // on would make it vanish after the second key.
        var seated = DrivingClips.Seated with { IsDriving = false };
        // Only the shape of the body comes from these keys, since the clip below replaces their
        // Shift and Tumble. The airborne stance is given twice to hold it for a quarter of a
        // second.
        var body = Through(
            (0, seated), (CrouchSeconds, seated with { Chest = new(28, 0, 0), Stretch = 0.9f }),
            (0.3f, Star with { Feet = default, Stretch = 1.12f }),
            (0.45f, airborne), (0.7f, airborne), (touchDown, Star with { Feet = default, Toes = 0 }),
            (touchDown + 0.1f, Crouch with { Hands = new(0.5f, -0.1f, 0.1f) }), (touchDown + LandingSeconds, Standing));
        return Once(touchDown + LandingSeconds, t =>
        {
            // Goes from 0 to 1 between 0.15 and 0.95 seconds, so the crouch happens in the seat
            // and the landing on the spot.
            var flown = Maths.InverseLerp(CrouchSeconds, touchDown, t);
            // Ends below the pivot by the pivot's own height, which puts the figure's origin on
            // the floor.
            var line = Vector3.Lerp(seated.Shift, Vector3.Down * VehicleLayout.SeatPivot.Y, flown);
            // A parabola that is 0 at both ends: a quarter of the way it gives 0.75 of the height,
            // half way all of it.
            var arc = Vector3.Up * (LeapHeight * 4 * flown * (1 - flown));
            return body(t) with { Shift = line + arc, Tumble = turn * Ease.InOutSine.At(flown) };
        });
    }
}
