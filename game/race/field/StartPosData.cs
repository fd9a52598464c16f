namespace App;

/// <summary>A record of the start grid's rhythm.</summary>
public sealed class StartPosData : Component
{
    public int Cycle { get; set; }
    public Vector3 DistZX { get; set; }
    public List<float> Rotations { get; } = [];
}
