/*
 * Reads the dance table into a DanceList and stops with an error at a trigger for which DanceClips
 * has no clip.
 */
using App;

namespace Content;

/// <summary>The table of dances, assets/data/dances.yaml.</summary>
public static class Dances
{
    public static DanceList Load() => new(DataNode.Load("data/dances.yaml").Items.Select(Read));

    static DanceList.DanceData Read(DataNode row, int position)
    {
        var trigger = row.Allowing("id", "name", "trigger", "canGetVideoReward")["trigger"];
        if (!DanceClips.ByTrigger.ContainsKey(trigger.Text)) throw trigger.Error($"there is no dance \"{trigger.Text}\"");
        // The order of the rows sets SortId, from 1 up, and a row without canGetVideoReward counts
        // as true.
        return new(row["id"].Int, row["name"].Text, trigger.Text, SortId: position + 1, row.Find("canGetVideoReward")?.Bool ?? true);
    }
}
