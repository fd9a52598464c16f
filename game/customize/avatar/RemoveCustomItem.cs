/*
 * Flips a stored debug flag each time its event arrives, and strips the accessories only when the
 * flag turns on; turning it off puts nothing back.
 */
using Device;

namespace App;

/// <summary>The debug switch that strips a rival of its accessories.</summary>
public sealed class RemoveCustomItem : DebugEvent
{
    internal Driver target = null!;

    bool remove;

    /// <summary>
    /// A stored 1 is only read here and strips nothing, so the next event turns the flag off.
    /// </summary>
    protected override void OnFirstFrame() => remove = Preferences.GetInt(Const.REMOVE_CUSTOM_ITEM_FROM_NPC, 0) == 1;

    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.REMOVE_CUSTOM_ITEM_FROM_NPC) return;
        remove = !remove;
        Preferences.SetInt(Const.REMOVE_CUSTOM_ITEM_FROM_NPC, remove ? 1 : 0);
        Preferences.Save();
        if (remove) target.Avatar.CharaCustom.RemoveItem();
    }
}
