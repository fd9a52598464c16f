namespace App;

/// <summary>Gives each gate between start and goal its number, and a gauge of how much of the course lies behind it.</summary>
public sealed class GateMaterialGenerator : Component
{
    /// <summary>Makes the gauge of checkpoint <paramref name="number"/> on a course of <paramref name="denom"/> sections.</summary>
    public delegate Material GaugeShader(int denom, int number, Colour emission);

    internal WayPointList waypointList = null!;
    internal GaugeShader gaugeShader = null!;
    internal Colour emission;
    internal Material numberMaterial = null!;

    /// <summary>The first is for checkpoint 1.</summary>
    internal List<Texture> numTextureList = [];

    public void GenerateMaterial()
    {
        var sections = waypointList.CheckPoints.Count - 1;
        for (var number = 1; number < sections; number++)
        {
            GenerateGaugeMaterial(sections, number);
            GenerateNumberMaterial(number);
        }
    }

    public void GenerateGaugeMaterial(int denom, int number) =>
        GateAt(number).Gauge.Renderer.Material = gaugeShader(denom, number, emission);

    public void GenerateNumberMaterial(int number) =>
        GateAt(number).Number.Renderer.Material = numberMaterial with { Texture = numTextureList[number - 1] };

    protected override void OnFirstFrame() => GenerateMaterial();

    CheckPointGate GateAt(int number) =>
        waypointList.CheckPoints[number].Gate ?? throw new InvalidOperationException($"Checkpoint {number} has no gate.");
}
