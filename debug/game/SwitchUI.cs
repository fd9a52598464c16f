namespace App;

/// <summary>Hides a graphic of the HUD while the debug menu says so.</summary>
public sealed class SwitchUI() : DrawingSwitch(Const.UI_ACTIVE_PREFS, Type.SWITCH_UI)
{
    protected override void Show(bool isShown) => Object.Get<Graphic>().Alpha = isShown ? 1 : 0;
}
