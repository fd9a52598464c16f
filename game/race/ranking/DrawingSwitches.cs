using Device;

namespace App;

/// <summary>Hides something of the race: from the start if its preference says so, and at each of its debug events.</summary>
public abstract class DrawingSwitch(string preference, DebugEvent.Type toggle, bool isShownByDefault = true) : DebugEvent
{
    public bool active { get; private set; } = true;

    protected override void OnFirstFrame()
    {
        // An object that was hidden at once may have heard events before this, from the wrong start.
        var isShown = Preferences.GetInt(preference, isShownByDefault ? 1 : 0) != 0;
        if (active != isShown) Show(active = isShown);
    }

    protected override void OnReceivedEvent(Type type)
    {
        if (type == toggle) Show(active = !active);
    }

    protected abstract void Show(bool isShown);
}

public sealed class SwitchRankLabelDrawing() : DrawingSwitch(Const.UI_ACTIVE_PREFS, Type.SWITCH_UI)
{
    internal Rank target = null!;

    protected override void Show(bool isShown) => GameStatusManager.Instance().ChangeRankLabelAlpha(target.alpha = isShown ? 1 : 0);
}

public sealed class SwitchPlayerRankLabelDrawing()
    : DrawingSwitch(Const.PLAYER_RANK_ACTIVE_PREFS, Type.SWITCH_PLAYER_RANK_LABEL_DRAWING)
{
    internal Rank target = null!;

    protected override void Show(bool isShown) =>
        GameStatusManager.Instance().ChangePlayerRankLabelAlpha(target.alpha = isShown ? 1 : 0);
}

public sealed class SwitchCheckPointDrawing() : DrawingSwitch(Const.CHECK_POINT_ACTIVE_PREFS, Type.SWITCH_CHECK_POINT_OBJ_DRAWING)
{
    internal CheckPoint checkPoint = null!;

    protected override void Show(bool isShown)
    {
        if (checkPoint.IsCheckPoint()) checkPoint.SwitchCheckPointObj(isShown);
    }
}
