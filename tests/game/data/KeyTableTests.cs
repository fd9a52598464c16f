using System.Text.RegularExpressions;
using App;

namespace Tests;

/// <summary>The store's key table against the groups of keys saved together, which a store joined from damaged copies keeps whole.</summary>
public sealed class KeyTableTests
{
    const string Table = "game/data/common/Const.Keys.cs";

    /// <summary>Held by the classes that use them, outside the table.</summary>
    static readonly string[] keptElsewhere =
        [PlayerModel.COMPLETE_STAGE_ID_LIST, PlayerModel.TUTORIAL_COMPLETE, UnconfirmedItemManager.UNCONFIRMED_TYPE_PREFS];

    [Fact]
    public void Every_key_of_the_store_stands_once_in_a_group_or_among_those_left_out_with_a_reason()
    {
        List<string> keys = [.. KeysOfTable(), .. keptElsewhere];
        List<string> placed =
            [.. Const.KEYS_SAVED_TOGETHER.SelectMany(group => group), .. Const.KEYS_LEFT_OUT.SelectMany(left => left.Keys)];

        var unplaced = keys.Except(placed).ToList();
        Assert.True(unplaced.Count == 0,
            $"Put {string.Join(", ", unplaced)} into the group of Const.SavedTogether.cs that it is saved with, or among those left out with the reason.");
        Assert.Empty(placed.Except(keys));
        Assert.Empty(placed.GroupBy(key => key).Where(twice => twice.Count() > 1).Select(twice => twice.Key));
        Assert.DoesNotContain(Const.KEYS_LEFT_OUT, left => left.Keys.Length == 0 || !left.Why.EndsWith('.'));
    }

    /// <summary>Each constant that the table declares, by its value.</summary>
    static IEnumerable<string> KeysOfTable() =>
        from Match declaration in Regex.Matches(File.ReadAllText(Path.Combine(SourceCode.Root, Table)), @"const string (?<name>\w+) =")
        select (string)typeof(Const).GetField(declaration.Groups["name"].Value)!.GetValue(null)!;
}
