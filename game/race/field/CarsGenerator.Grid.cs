namespace App;

// The start grid. Positions are in the frame of the object that holds the slots.
public sealed partial class CarsGenerator
{
    /// <summary>Metres between the two cars of a duel.</summary>
    const float DuelSpacing = 3;

    /// <summary>The front left corner of the even grid.</summary>
    internal Vector3 initialStartPos = new(-7.5f, 21, 7.5f);
    internal Vector3 playerOriginOffset = new(0, 3, 0);
    internal float initialPosY = 21, initialPosZ = 5, startWidth = 15;

    /// <summary>Metres between the rows of the formation and of the even grid.</summary>
    internal float rowSpace = 3.5f, spaceBetweenRows = 2.5f;

    /// <summary>The computer cars' slots.</summary>
    readonly List<SceneObject> startPos = [];
    SceneObject startPosParent = null!, playerStartPos = null!;

    /// <summary>The formation for that many computer cars. Only in a duel does the player stand in it.</summary>
    public void GenerateStartPos(int numOfPlayer)
    {
        var rows = StartFormationData.START_FORMATION[numOfPlayer];
        var isDuel = rows is [2];
        var spacing = isDuel ? DuelSpacing : startWidth / (rows.Max() + 1);
        var left = isDuel ? -DuelSpacing / 2 : StartFormationData.ROW_INITIAL_POSITION_X[rows[0]];
        var slots = rows.SelectMany((count, row) => Enumerable.Range(0, count).Select(column =>
            new Vector3(left + spacing * (column + row % 2 * 0.5f), initialPosY, initialPosZ + rowSpace * row)));
        LayOut(slots, isDuel ? 0 : null, rows.Length, new(spacing, 0, -rowSpace));
    }

    /// <summary>An even grid, for more cars than there are formations.</summary>
    public void GenerateStartPos(int numOfNPC, bool includePlayer)
    {
        var total = includePlayer ? numOfNPC + 1 : numOfNPC;
        var columns = total % 4 == 0 ? 4 : total % 5 == 0 ? 5 : 3;
        var slots = Enumerable.Range(0, total).Select(slot =>
        {
            var (row, column) = Math.DivRem(slot, columns);
            var position = initialStartPos + new Vector3(startWidth / (columns + 1) * (column + 1), 0, -spaceBetweenRows * row);
            return row < total / columns ? position : CalcThreeColumnPosLastRow(position, total % columns, column + 1);
        });
        LayOut(slots, includePlayer ? Dice.Range(0, total) : null, columns, new(0, 0, -spaceBetweenRows));
    }

    /// <summary>Centres a last row of one or two cars. Columns count from 1.</summary>
    public Vector3 CalcThreeColumnPosLastRow(Vector3 position, int remainder, int column) => remainder switch
    {
        1 => position with { X = 0 },
        2 => position with { X = (startWidth * 0.25f + initialStartPos.X) * (column == 1 ? 1 : -1) },
        _ => position,
    };

    /// <summary>Puts the player's start in the middle of the road, a row behind the field.</summary>
    public void MovePlayerStartPos()
    {
        var lift = playerOriginOffset.Y;
        if (startPos is [{ Position: var first }, ..]) playerStartPos.Position = new(0, first.Y + lift, first.Z - rowSpace);
        else playerStartPos.LocalPosition = new(0, initialStartPos.Y + lift, 0);
    }

    void LayOut(IEnumerable<Vector3> slots, int? playerSlot, int cycle, Vector3 distance)
    {
        foreach (var (number, position) in slots.Index())
        {
            if (number == playerSlot) playerStartPos.LocalPosition = position + playerOriginOffset;
            else startPos.Add(startPosParent.AddChild(Const.START_POSITION_NAME, position));
        }
        var rhythm = startPosParent.Get<StartPosData>();
        (rhythm.Cycle, rhythm.DistZX) = (cycle, distance);
    }
}
