namespace Content;

/// <summary>The tables of assets/data: lists of rows that refer to each other by id.</summary>
static class DataTable
{
    /// <summary>The rows of a table that may have only these columns, and whose ids, if it has any, all differ.</summary>
    public static IReadOnlyList<DataNode> Rows(string file, params string[] columns)
    {
        var rows = DataNode.Load($"data/{file}").Items;
        foreach (var row in rows) row.Allowing(columns);
        return columns.Contains("id") ? rows.Unique("id") : rows;
    }

    public static IReadOnlyList<DataNode> Unique(this IReadOnlyList<DataNode> rows, string column)
    {
        HashSet<int> seen = [];
        foreach (var cell in rows.Select(row => row[column]))
        {
            if (!seen.Add(cell.Int)) throw cell.Error($"an earlier row already has {column} {cell.Text}");
        }
        return rows;
    }

    /// <summary>The record whose id the cell holds.</summary>
    public static T OneOf<T>(this DataNode cell, IEnumerable<T> records, Func<T, int> idOf, string kind) where T : class =>
        records.FirstOrDefault(record => idOf(record) == cell.Int) ?? throw cell.Error($"there is no {kind} {cell.Text}");

    /// <summary>The same for a prize, which must be one that the player cannot also win in a lottery.</summary>
    public static T PrizeAmong<T>(this DataNode cell, IEnumerable<T> records, string kind) where T : class, App.ILotteryItemData =>
        cell.OneOf(records, record => record.Id, kind) is { CanLottery: false } prize
            ? prize
            : throw cell.Error($"{kind} {cell.Text} is in the lottery; a prize needs \"lottery: false\"");
}
