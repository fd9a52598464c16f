namespace App;

/// <summary>Hand-placed start grids by name, for the debug menu.</summary>
public sealed class StartFormationList(IEnumerable<StartFormationList.StartFormationData> rows)
{
    public IReadOnlyDictionary<string, StartFormationData> FormationList { get; } = rows.ToDictionary(row => row.Name);

    public sealed record StartFormationData(string Name, Template Formation);
}
