namespace Engine;

/// <summary>An arm or a leg that can be pulled to a goal once its clip has posed it. It stretches a little to get there.</summary>
/// <param name="bend">Where the elbow or knee points, in the space of the upper bone's parent.</param>
public sealed class Limb(SceneObject upper, SceneObject lower, SceneObject tip, Vector3 bend)
{
    const float MostStretch = 1.6f, GripSeconds = 0.15f;

    readonly Vector3 lowerRest = lower.LocalPosition, tipRest = tip.LocalPosition;
    float? grip;

    /// <summary>At weight 0 the tip keeps its animated pose, at 1 it takes the goal's. Changes of weight are eased.</summary>
    public void Reach(Vector3 position, Quaternion rotation, float weight)
    {
        grip = weight = Maths.MoveTowards(grip ?? weight, weight, Clock.Delta / GripSeconds);
        if (weight <= 0) return;
        var parent = upper.Parent!;
        var solved = Solve(parent.PointToLocal(position) - upper.LocalPosition, lowerRest, tipRest, bend);
        upper.LocalRotation = Mix(upper.LocalRotation, solved.Upper, weight);
        lower.LocalRotation = Mix(lower.LocalRotation, solved.Lower, weight);
        lower.LocalPosition = Vector3.Lerp(lower.LocalPosition, lowerRest * solved.Stretch, weight);
        tip.LocalPosition = Vector3.Lerp(tip.LocalPosition, tipRest * solved.Stretch, weight);
        var lowerInWorld = parent.Rotation * upper.LocalRotation * lower.LocalRotation;
        tip.LocalRotation = Mix(tip.LocalRotation, lowerInWorld.Inverted * rotation, weight);
    }

    /// <summary>
    /// The local rotations that bring the end of a straight two-bone chain to <paramref name="goal"/>, measured from its root.
    /// The joint is a hinge whose point is the bones' +z or -z side, whichever <paramref name="bend"/> is nearer to.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower, float Stretch) Solve(
        Vector3 goal, Vector3 upperBone, Vector3 lowerBone, Vector3 bend)
    {
        var (first, second) = (upperBone.Length(), lowerBone.Length());
        var distance = MathF.Max(goal.Length(), MathF.Abs(first - second) + 0.01f);
        var stretch = Math.Clamp(distance / (first + second), 1, MostStretch);
        distance = MathF.Min(distance, first + second);

        var atRoot = MathF.Acos(Math.Clamp((first * first + distance * distance - second * second) / (2 * first * distance), -1, 1));
        var atJoint = MathF.Acos(Math.Clamp((distance * distance - first * first - second * second) / (2 * first * second), -1, 1));
        var point = new Vector3(0, 0, bend.Z < 0 ? -1 : 1);
        var hinge = Vector3.Cross(upperBone, point).Normalized;
        var aim = Quaternion.Facing(goal, bend) * Quaternion.Facing(upperBone, point).Inverted;
        return (aim * Quaternion.CreateFromAxisAngle(hinge, atRoot), Quaternion.CreateFromAxisAngle(hinge, -atJoint), stretch);
    }

    static Quaternion Mix(Quaternion from, Quaternion to, float weight) => weight >= 1 ? to : Quaternion.Lerp(from, to, weight);
}
