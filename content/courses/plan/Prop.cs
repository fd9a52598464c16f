namespace Content;

enum PropKind { DashPad, Booster, Ramp, Ford, Bumper, Drum, Piston, Wall, Sweeper, Propeller, Balls }

/// <summary>Something on the road, at a distance along the course and in a lane from -1 (left) to 1 (right).</summary>
sealed record Prop(PropKind Kind, float Distance, float Lane, DataNode Source)
{
    /// <summary>A factor on how fast it moves.</summary>
    public float Pace { get; init; } = 1;

    /// <summary>Its place among the props of the same entry; neighbours move in opposition.</summary>
    public int Index { get; init; }

    public bool IsObstacle => Kind >= PropKind.Bumper;

    /// <summary>
    /// An entry such as <c>{ bumper: [0.2, 0.5, 0.8], lane: [-1, 1] }</c>: shares of the piece's length and lanes,
    /// the shorter list repeating.
    /// </summary>
    public static IEnumerable<Prop> Read(DataNode entry, Piece piece)
    {
        var (name, places) = entry.Entries.FirstOrDefault();
        if (!Enum.TryParse<PropKind>(name, ignoreCase: true, out var kind))
        {
            throw entry.Error($"a prop starts with one of {string.Join(", ", Enum.GetNames<PropKind>())}");
        }
        entry.Allowing(name, "lane", "pace");
        var shares = places.Numbers(0, 1);
        var lanes = entry.Find("lane")?.Numbers(-1, 1) ?? [0];
        return Enumerable.Range(0, Math.Max(shares.Count, lanes.Count)).Select(index =>
            new Prop(kind, piece.Start + shares[index % shares.Count] * piece.Length, lanes[index % lanes.Count], entry)
            {
                Pace = entry.Find("pace")?.Within(0.3f, 3) ?? 1,
                Index = index,
            });
    }
}
