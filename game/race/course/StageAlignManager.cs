/*
 * Carries a joint along the children: each unit is aligned to it, then the unit's end marker
 * becomes the next, so child order is track order. Branches of a fork run chains of their own, and
 * the track resumes at the fork's end marker.
 */
namespace App;

/// <summary>An editing aid: snaps each child unit of track onto the end of the one before it, following forks.</summary>
public sealed class StageAlignManager : Component
{
    public void Align()
    {
        var joint = Object;
        foreach (var unit in Object.Children)
        {
            if (unit.Name == Const.BRANCH_POINT_NAME) AlignBranches(unit, joint.Children);
            else AlignUnit(unit, joint);
            joint = unit.Child(Const.END_POINT_NAME);
        }
    }

    public static void AlignUnit(SceneObject unit, SceneObject endPoint)
    {
        // Both differences are taken before the unit moves, because its origin marker moves with
        // it.
        var origin = unit.Child(Const.ORIGIN_POINT_NAME);
        var (shift, turn) = (endPoint.Position - origin.Position, endPoint.Rotation * origin.Rotation.Inverted);
        unit.Position += shift;
        unit.Rotation *= turn;
        (origin.LocalPosition, origin.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    static void AlignBranches(SceneObject fork, IReadOnlyList<SceneObject> starts)
    {
        // Branches pair by index with the children of the preceding joint, so both must keep the
        // same order; the fork's end marker is not counted.
        foreach (var (index, branch) in fork.Children.Where(child => child.Name != Const.END_POINT_NAME).Index())
        {
            var joint = starts[index];
            foreach (var unit in branch.Children)
            {
                AlignUnit(unit, joint);
                joint = unit.Child(Const.END_POINT_NAME);
            }
        }
    }
}
