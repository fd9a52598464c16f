namespace App;

/// <summary>The shape of the start grid for each size of field.</summary>
public static class StartFormationData
{
    /// <summary>The cars in each row, front row first. Entry n serves n + 1 cars; thirteen cars leave one place free.</summary>
    public static readonly int[][] START_FORMATION =
    [
        [1], [2], [3], [4], [5],
        [3, 3], [4, 3], [4, 4], [5, 4], [5, 5],
        [4, 3, 4], [4, 4, 4], [4, 5, 5], [5, 4, 5], [5, 5, 5],
        [4, 4, 4, 4], [4, 5, 4, 4], [5, 4, 5, 4], [5, 4, 5, 5], [5, 5, 5, 5],
    ];

    /// <summary>Where the rows begin, in metres to the right, by the number of cars in the front row.</summary>
    public static readonly float[] ROW_INITIAL_POSITION_X = [0, 0, -2.5f, -3.75f, -4.5f, -5];
}
