namespace Engine;

/// <summary>
/// Put on an object that moves in physics steps, and it is drawn, with all below it, between its last two steps.
/// Its pose as the game reads it is untouched.
/// </summary>
public sealed class StepSmoothing : Component
{
    /// <summary>A longer move within one step is a teleport, and is not eased.</summary>
    const float LongestStepMetres = 10;

    static readonly PerRun<List<StepSmoothing>> running = new(() =>
    {
        List<StepSmoothing> all = [];
        GameLoop.Attach(Phase.BeforePhysicsStep, () => all.ForEach(static each => each.before = each.Pose));
        GameLoop.Attach(Phase.AfterPhysicsStep, () => all.ForEach(static each => each.after = each.Pose));
        return all;
    });

    (Vector3 Position, Quaternion Rotation) before, after;
    long correctedFrame = -1;

    /// <summary>Takes a world matrix of the last step back to the moment that is drawn.</summary>
    internal Matrix4x4 Correction
    {
        get
        {
            if (correctedFrame != Clock.Frame) (correctedFrame, field) = (Clock.Frame, Correct());
            return field;
        }
    }

    (Vector3, Quaternion) Pose => (Object.Position, Object.Rotation);

    protected override void OnEnabled()
    {
        before = after = Pose;
        Object.Smoothing = this;
        running.Value.Add(this);
    }

    protected override void OnDisabled()
    {
        Object.Smoothing = null;
        running.Value.Remove(this);
    }

    Matrix4x4 Correct()
    {
        var back = before.Position - after.Position;
        if (back.Length() > LongestStepMetres) return Matrix4x4.Identity;
        var turn = Maths.Slerp(before.Rotation, after.Rotation, Clock.StepFraction) * after.Rotation.Inverted;
        return Matrix4x4.CreateTranslation(-Object.Position) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation(Object.Position + back * (1 - Clock.StepFraction));
    }
}
