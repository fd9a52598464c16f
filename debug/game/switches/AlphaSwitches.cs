namespace App;

/// <summary>Makes a graphic clear or opaque. A clear one still takes its taps.</summary>
public abstract class AlphaSwitch(string preference, DebugEvent.Type toggle, bool isShownByDefault = true)
    : DrawingSwitch(preference, toggle, isShownByDefault)
{
    internal Graphic target = null!;

    protected override void Show(bool isShown) => target.Alpha = isShown ? 1 : 0;
}

/// <summary>For a graphic of the HUD; it lies on the graphic's own object, where <see cref="RankBar"/> looks for it.</summary>
public sealed class SwitchUI() : AlphaSwitch(Const.UI_ACTIVE_PREFS, Type.SWITCH_UI);

public sealed class SwitchTouchPad() : AlphaSwitch(Const.TOUCH_PAD_ACTIVE_PREFS, Type.SWITCH_TOUCH_PAD_DRAWING);

public sealed class SwitchDebugRank() : AlphaSwitch(Const.DEBUG_RANK_ACTIVE_PREFS, Type.SWITCH_DEBUG_RANK, isShownByDefault: false)
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Show(active);
    }
}
