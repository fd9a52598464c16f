/*
 * Poses the seated figure as functions from seconds to Stance, which Motion's Once and Loop bake
 * into bone clips. Seated is the base that the gestures alter with "with", so whatever a gesture
 * leaves out, such as the feet, stays as it is there. Each clip is baked when first asked for and
 * then kept. FigureCharts joins them into the race controller, and the two clips that end a dash
 * also call back into Avatar.
 */
using App;
using static Content.Motion;

namespace Content;

/// <summary>What the figure does in its seat. These clips are about the seat's pivot, not the floor.</summary>
static class DrivingClips
{
    /// <summary>
    /// Toes count downward, so a negative angle lifts them.
    /// </summary>
    public const float PedalToes = -50;

    /// <summary>
    /// The chest leans by this much and the head turns back by it, which keeps the face level.
    /// </summary>
    const float LeanDegrees = 10;

    /// <summary>The right ankle, in the vehicle's space.</summary>
    public static readonly Vector3 Ankle = VehicleLayout.Pedal + new Vector3(0, 0.06f, -0.11f);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Ankle. Shift
    /// brings the resting hips to the vehicle's hip point, measured from the seat's pivot. The grip
    /// is taken from the waist, turned back by the lean because hands turn with the chest, and then
    /// measured from the shoulder. The ankle is moved to where it would be if the hips were at
    /// standing height, as FootAt expects.
    /// </summary>
    public static readonly Stance Seated = new()
    {
        IsDriving = true,
        Shift = VehicleLayout.Hips - Skeleton.HipsRest - VehicleLayout.SeatPivot,
        Hips = default,
        Chest = new(LeanDegrees, 0, 0),
        Head = new(-LeanDegrees, 0, 0),
        Hands = Quaternion.Euler(-LeanDegrees, 0, 0)
            * (VehicleLayout.Handle + VehicleLayout.Grip - VehicleLayout.Hips - Skeleton.WaistRest) - Skeleton.Arm.Root,
        Feet = FootAt(Ankle - VehicleLayout.Hips + Skeleton.HipsRest),
        Toes = PedalToes,
    };

    /// <summary>
    /// Must stay below Seated, which it copies. The head rides on the chest, so the two angles add
    /// up to 24 degrees.
    /// </summary>
    static readonly Stance blownBack = Seated with { Chest = new(-12, 0, 0), Head = new(-12, 0, 0), Eyes = 1.2f, Mouth = 1.4f };

    /// <summary>
    /// Both periods, 1.6 and 3.2, fit the length a whole number of times, so the loop closes
    /// without a jump.
    /// </summary>
    public static Clip Idle => field ??= Loop(3.2f, t => Seated with
    {
        Chest = new(LeanDegrees + 1.5f * Wave(t, 1.6f), 0, 0),
        Head = new(-LeanDegrees - 2 * Wave(t - 0.2f, 1.6f), 0, 2 * Wave(t, 3.2f)),
        Eyes = Blink(t, 2.1f),
    });

    /// <summary>
    /// Giving the same glance at two times holds it, here for half a second or more.
    /// </summary>
    public static Clip LookAround => field ??= Once(2.4f, Stance.Through(
        (0, Seated), (0.4f, Glance(1)), (0.9f, Glance(1)), (1.4f, Glance(-1)), (2, Glance(-1)), (2.4f, Seated)));

    /// <summary>
    /// Four hops and two sways fit into the 2 seconds, so chest and head finish where they began.
    /// </summary>
    public static Clip Nod => field ??= Once(2, t => Seated with
    {
        Chest = new(LeanDegrees, 0, 5 * Wave(t, 1)),
        Head = new(-LeanDegrees + 10 * Hop(t, 0.5f), 0, 11 * Wave(t, 1)),
        Mouth = 1,
    });

    public static Clip Dash => field ??= Loop(0.4f, t => blownBack with { Head = new(-12 + 3 * Wave(t, 0.2f), 0, 3 * Wave(t, 0.4f)) });

    /// <summary>
    /// The chest swings past its usual lean to 22 degrees before settling. The event is at 0, so
    /// Avatar is told as the clip starts and not once the figure has settled.
    /// </summary>
    public static Clip DashEnd => field ??=
        Once(0.45f, Stance.Through((0, blownBack), (0.2f, Seated with { Chest = new(22, 0, 0) }), (0.45f, Seated)))
            .Event<Avatar>(0, avatar => avatar.FinishStartDashAnimation());

    /// <summary>Streaming out behind the handle like a flag.</summary>
    public static Clip AirDash => field ??= Loop(0.4f, t => Seated with
    {
        Shift = Seated.Shift + new Vector3(0, 0.4f, 0),
        Tumble = new(65 + 3 * Wave(t, 0.4f), 0, 0),
        Head = new(-55, 0, 0),
        RightFoot = new(0, 0, 0.14f * Wave(t, 0.4f)),
        LeftFoot = new(0, 0, -0.14f * Wave(t, 0.4f)),
        Toes = 50,
        Mouth = 1.4f,
    });

    /// <summary>
    /// The pose stands still; the movement comes from the chart's fade into this clip, which is as
    /// long as the clip.
    /// </summary>
    public static Clip AirDashEnd => field ??=
        Once(0.3f, _ => Seated).Event<Avatar>(0.25f, avatar => avatar.FinishDashInTheAirAnimation());

    /// <summary>A fist pump, a wave goodbye and a lasso, each with the right hand and mirrored.</summary>
    public static IReadOnlyList<(Clip Plain, Clip Mirrored)> Taunts => field ??=
    [
        Taunt(t => Seated with
        {
            RightHand = new(0.36f, 0.2f + 0.45f * Hop(t, 0.4f), 0.12f),
            Chest = new(0, 0, 10),
            Head = new(-10, 15, 10),
        }),
        Taunt(t => Seated with
        {
            RightHand = new(0.5f + 0.18f * Wave(t, 0.3f), 0.45f, -0.1f),
            Chest = new(0, 35, 6),
            Head = new(0, 65, 0),
        }),
        Taunt(t => Seated with
        {
            RightHand = new(0.46f + 0.18f * Wave(t, 0.4f), 0.58f, 0.22f * Wave(t + 0.1f, 0.4f)),
            Chest = new(0, 0, 12 + 4 * Wave(t, 0.4f)),
            Head = new(-14, 0, 8),
        }),
    ];

    /// <summary>
    /// The side, 1 or -1, flips yaw and roll but not pitch. Chest and head together turn 64
    /// degrees.
    /// </summary>
    static Stance Glance(int side) =>
        Seated with { Chest = new(LeanDegrees, 12 * side, 0), Head = new(-LeanDegrees, 52 * side, -5 * side) };

    /// <summary>
    /// The whole stance is mirrored at each sample, so the hand left on the handle changes sides
    /// too.
    /// </summary>
    static (Clip, Clip) Taunt(Func<float, Stance> gesture) =>
        (Once(1.2f, t => gesture(t) with { Mouth = 1.3f }), Once(1.2f, t => gesture(t).Mirrored with { Mouth = 1.3f }));
}
