/*
 * Builds tweens that move, scale or turn a scene object from a getter, a setter and an end value.
 * A tween with a length calls its getter when it begins, not when it is made, so a later step of a
 * sequence starts where earlier ones left the object. Single-axis tweens go through Along; a punch
 * animates a plain 0 to 1 and computes its offset from that.
 */
namespace Engine;

/// <summary>
/// The numbers index vector elements, so the order must stay X, Y, Z.
/// </summary>
public enum Axis { X, Y, Z }

/// <summary>Tweens of an object's position, rotation and scale.</summary>
public static class PoseTweens
{
    extension(SceneObject target)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tween.To(target, () => target.Position, value => target.Position = value, end, seconds);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, seconds);

        public ValueTween<Vector3> TweenScale(float end, float seconds) => target.TweenScale(new Vector3(end), seconds);

        public ValueTween<float> TweenLocalPosition(Axis axis, float end, float seconds) =>
            Along(axis, target, () => target.LocalPosition, value => target.LocalPosition = value, end, seconds);

        public ValueTween<float> TweenScale(Axis axis, float end, float seconds) =>
            Along(axis, target, () => target.LocalScale, value => target.LocalScale = value, end, seconds);

        /// <summary>Each Euler angle goes the shorter way round.</summary>
        public ValueTween<Vector3> TweenLocalEuler(Vector3 end, float seconds) =>
            new(target, () => target.LocalEuler, value => target.LocalEuler = value, end, seconds, ShortestWay);

        /// <summary>Turns about the object's own axes by any amount, whole turns included.</summary>
        public ValueTween<Vector3> TweenTurnBy(Vector3 degrees, float seconds)
        {
            // A tween given its start by From never calls Begin, so the turn needs a base rotation
            // from the outset.
            var start = target.LocalRotation;
            // Mixing angles instead of rotations keeps whole turns: 720 degrees passes through 360
            // rather than standing still.
            return Tween.To(target, Begin, turn => target.LocalRotation = start * Quaternion.Euler(turn), degrees, seconds);

            Vector3 Begin()
            {
                start = target.LocalRotation;
                return Vector3.Zero;
            }
        }

        /// <summary>Swings out by <paramref name="amount"/> and rings back to where it was.</summary>
        public ValueTween<float> PunchScale(Vector3 amount, float seconds, int swingsPerSecond = 10, float elasticity = 1) =>
            Punch(target, () => target.LocalScale, value => target.LocalScale = value, amount, seconds, swingsPerSecond, elasticity);
    }

    /// <summary>
    /// Reads the vector afresh at each write, so tweens of different axes can run together without
    /// undoing each other.
    /// </summary>
    static ValueTween<float> Along(
        Axis axis, SceneObject target, Func<Vector3> read, Action<Vector3> write, float end, float seconds) =>
        Tween.To(target, () => read()[(int)axis], value => write(read().WithElement((int)axis, value)), end, seconds);

    /// <summary>
    /// From 350 to 10 the difference is 20, so halfway gives 360. At progress 1 the tween writes
    /// the end itself, 10 and not 370.
    /// </summary>
    static Vector3 ShortestWay(Vector3 from, Vector3 to, float t) =>
        from + t * new Vector3(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));

    static ValueTween<float> Punch(
        SceneObject target, Func<Vector3> read, Action<Vector3> write,
        Vector3 amount, float seconds, int swingsPerSecond, float elasticity)
    {
        var rest = read();
        // Counts half waves: 10 a second for 0.5 seconds gives 5 - 1 = 4. Swing divides by this,
        // so it must not be 0.
        var swings = Math.Max(1, (int)(swingsPerSecond * seconds) - 1);
        return Tween.To(target, Begin, Swing, 1, seconds).WithEase(Ease.Linear);

        float Begin()
        {
            rest = read();
            return 0;
        }

        void Swing(float t)
        {
            // The fade stays at 1 until the first peak, at t = 0.5 / swings (0.125 for 4 swings),
            // then falls evenly to 0 at t = 1, which puts the object back at rest.
            var wave = MathF.Sin(t * swings * MathF.PI) * MathF.Min(1, (1 - t) / (1 - 0.5f / swings));
            write(rest + amount * (wave < 0 ? wave * elasticity : wave));
        }
    }
}
