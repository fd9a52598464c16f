using Device;

namespace App;

/// <summary>Puts the result screen into its recording mode, without rank, gauges and offers, and takes it out again.</summary>
public sealed class SwitchShowResult : DebugEvent
{
    internal RaceResult result = null!;

    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.SWITCH_SHOW_RESULT) return;
        result.IsAdMode = !result.IsAdMode;
        Preferences.SetInt(Const.SHOW_RESULT_PREFS, result.IsAdMode ? 1 : 0);
    }
}
