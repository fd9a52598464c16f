namespace Content;

/// <summary>Keeps a part of a model turning about its own axes: a propeller, a beacon, a mill's sails.</summary>
public sealed class Spinner : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnFrame()
    {
        var turn = DegreesPerSecond * Clock.Delta;
        Object.Rotate(turn.X, turn.Y, turn.Z);
    }
}
