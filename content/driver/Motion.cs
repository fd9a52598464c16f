/*
 * Bakes a function from seconds to Stance into tracks for the figure's bones. Once and Loop both
 * lead to Bake, which samples the function evenly and reads every track from those same samples.
 * Hands and feet are given as places to reach, so ArmPose and LegPose first solve the angles of
 * elbow and knee. Wave, Hop, Blink and FootAt are for writing the functions themselves.
 */
using App;

namespace Content;

/// <summary>Turns a stance that changes with time into a clip of the figure's bones, and has the rhythms to write one with.</summary>
static class Motion
{
    const int SamplesPerSecond = 30;
    const float ToeOutDegrees = 10, BlinkSeconds = 0.09f;

    /// <summary>
    /// The ankle is the right one, 0.12 up, which is where a straight leg ends: 0.72 - 0.02 - 2 *
    /// 0.29.
    /// </summary>
    static readonly Vector3 belly = new(0, 1, 0), standingAnkle = new(0.17f, 0.12f, 0);

    public static Clip Once(float seconds, Func<float, Stance> stanceAt) => Bake(new Clip(seconds), stanceAt);

    /// <summary>
    /// The stance at the end should equal the one at 0, so periods inside should divide the length.
    /// </summary>
    public static Clip Loop(float seconds, Func<float, Stance> stanceAt) => Bake(new Clip(seconds) { Loops = true }, stanceAt);

    /// <summary>From 0 to 1, to -1 and back, once a period.</summary>
    public static float Wave(float time, float period) => MathF.Sin(time / period * MathF.Tau);

    /// <summary>A ball's bounce from 0 to 1 and back, once a period.</summary>
    public static float Hop(float time, float period) => MathF.Abs(Wave(time, 2 * period));

    /// <summary>How open the eyes are, around a blink at that moment.</summary>
    public static float Blink(float time, float at) => Math.Clamp(MathF.Abs(time - at) / BlinkSeconds, 0.1f, 1);

    /// <summary>The foot offset that puts an ankle at this point of the standing figure's space.</summary>
    public static Vector3 FootAt(Vector3 ankle) => ankle - standingAnkle;

    static Clip Bake(Clip clip, Func<float, Stance> stanceAt)
    {
        // Rounds up, so the samples are never further apart than a thirtieth of a second, and the
        // last falls exactly on the end. For 0.45 seconds that is 14 steps and 15 stances. The
        // length must be above 0, or the division by steps has no result.
        var steps = (int)MathF.Ceiling(clip.Seconds * SamplesPerSecond);
        var stances = Enumerable.Range(0, steps + 1).Select(step => stanceAt(clip.Seconds * step / steps)).ToArray();

        // The root turns about the floor, so its position makes up for that and keeps the belly in
        // place: upside down, the root is 2 m up and the belly still at 1. Width shrinks by the
        // root of the stretch in both directions, which keeps the volume. The chest first undoes
        // the waist's frame and the bow, so its angles are counted from the hips however the spine
        // is bent.
        clip.Position(Skeleton.RootPath, Vectors(stance => stance.Shift + belly - Quaternion.Euler(stance.Tumble) * belly))
            .Rotation(Skeleton.RootPath, Turns(stance => Quaternion.Euler(stance.Tumble)))
            .Scale(Skeleton.RootPath, Vectors(stance => new Vector3(1 / MathF.Sqrt(stance.Stretch)) with { Y = stance.Stretch }))
            .Position(Skeleton.HipsPath, Vectors(stance => Skeleton.HipsRest + stance.Hips))
            .Rotation(Skeleton.HipsPath, Turns(stance => Quaternion.Euler(stance.Pelvis)))
            .Rotation(Skeleton.SpinePath, Turns(Bow))
            .Rotation(Skeleton.ChestPath,
                Turns(stance => (Skeleton.WaistFrame * Bow(stance)).Inverted * Quaternion.Euler(stance.Chest)))
            .Rotation(Skeleton.HeadPath, Turns(stance => Quaternion.Euler(stance.Head)))
            .Scale(Skeleton.EyesPath, Vectors(stance => new(1, stance.Eyes, 1)))
            .Scale(Skeleton.MouthPath, Vectors(stance => new(1, stance.Mouth, 1)));
        BakeLimb(Skeleton.Arm, 1, stance => ArmPose(stance.RightHand, 1));
        BakeLimb(Skeleton.Arm, -1, stance => ArmPose(stance.LeftHand, -1));
        BakeLimb(Skeleton.Leg, 1, stance => LegPose(stance, stance.RightFoot, stance.RightToes, 1));
        BakeLimb(Skeleton.Leg, -1, stance => LegPose(stance, stance.LeftFoot, stance.LeftToes, -1));
        return clip;

        void BakeLimb(LimbShape limb, int side, Func<Stance, LimbPose> solve)
        {
            var (paths, poses) = (limb.Paths(side), Array.ConvertAll(stances, solve.Invoke));
            // A limb stretches by moving its joints apart: the same offset goes to the middle and
            // the end bone, while the upper bone stays at its root.
            var length = Keys.Even(clip.Seconds, Array.ConvertAll(poses, pose => limb.Bone * pose.Stretch));
            clip.Rotation(paths[0], Keys.Even(clip.Seconds, Array.ConvertAll(poses, pose => pose.Upper)))
                .Rotation(paths[1], Keys.Even(clip.Seconds, Array.ConvertAll(poses, pose => pose.Lower))).Position(paths[1], length)
                .Rotation(paths[2], Keys.Even(clip.Seconds, Array.ConvertAll(poses, pose => pose.Tip))).Position(paths[2], length);
        }

        Func<float, Vector3> Vectors(Func<Stance, Vector3> read) => Keys.Even(clip.Seconds, Array.ConvertAll(stances, read.Invoke));

        Func<float, Quaternion> Turns(Func<Stance, Quaternion> read) =>
            Keys.Even(clip.Seconds, Array.ConvertAll(stances, read.Invoke));
    }

    /// <summary>
    /// Clips for the seat are baked with the roll that the steering gives the spine, so that the
    /// chest's correction fits it.
    /// </summary>
    static Quaternion Bow(Stance stance) => Quaternion.Euler(0, 0, stance.IsDriving ? DriverIKController.SPINE_LOCAL_ANGLE_Z : 0);

    /// <summary>
    /// The goal is already in the chest's space, measured from the shoulder, so it needs only its
    /// side. The hand has no turn of its own and follows the forearm.
    /// </summary>
    static LimbPose ArmPose(Vector3 hand, int side)
    {
        var arm = Skeleton.Arm;
        var (upper, lower, stretch) = Limb.Solve(hand.OnSide(side), arm.Bone, arm.Bone, arm.Bend.OnSide(side));
        return new(upper, lower, Quaternion.Identity, stretch);
    }

    static LimbPose LegPose(Stance stance, Vector3 foot, float toes, int side)
    {
        var (leg, intoPelvis) = (Skeleton.Leg, Quaternion.Euler(stance.Pelvis).Inverted);
        // Feet are given in the figure's space and must be brought into the pelvis's, then
        // measured from the hip joint. Standing gives (0.03, -0.565, 0), a little short of the
        // full 0.58, so the knee is slightly bent.
        var goal = intoPelvis * ((standingAnkle + foot).OnSide(side) - Skeleton.HipsRest - stance.Hips) - leg.Root.OnSide(side);
        var (upper, lower, stretch) = Limb.Solve(goal, leg.Bone, leg.Bone, leg.Bend.OnSide(side));
        // Undoes thigh, shin and pelvis in turn, so the foot's angle depends only on the toes and
        // the outward turn, whatever the leg does.
        return new(upper, lower, (upper * lower).Inverted * intoPelvis * Quaternion.Euler(toes, ToeOutDegrees * side, 0), stretch);
    }

    readonly record struct LimbPose(Quaternion Upper, Quaternion Lower, Quaternion Tip, float Stretch);
}
