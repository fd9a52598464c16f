using Device;

namespace App;

/// <summary>Shows one of a computer car's name plates while its preference says so. A release build leaves the plate alone.</summary>
public abstract class NamePlateSwitch(string preference, int byDefault, DebugEvent.Type refresh) : DebugEvent
{
    internal SceneObject target = null!;

    protected override void OnFirstFrame()
    {
        if (Debug.isDebugBuild) OnReceivedEvent(refresh);
    }

    protected override void OnReceivedEvent(Type type)
    {
        if (type == refresh) Show(Preferences.GetInt(preference, byDefault) != 0);
    }

    protected virtual void Show(bool isShown) => target.Active = isShown;
}

public sealed class SwitchNPCFaceNameDisplay()
    : NamePlateSwitch(Const.SHOW_NPC_FACE_NAME, byDefault: 0, Type.SWITCH_FACE_NAME_DISPLAY);

/// <summary>Also lifts the rank label clear of the plate.</summary>
public sealed class SwitchNPCFlagNameDisplay()
    : NamePlateSwitch(Const.SHOW_NPC_FLAG_NAME, byDefault: 1, Type.SWITCH_FLAG_NAME_DISPLAY)
{
    internal UiRect rankLabelTransform = null!;
    internal Vector3 withFlagPos = new(0, 25, 0), withoutFlagPos = Vector3.Zero;

    public void SwitchRankLabelPos(bool withFlag) => rankLabelTransform.Object.LocalPosition = withFlag ? withFlagPos : withoutFlagPos;

    protected override void Show(bool isShown)
    {
        base.Show(isShown);
        SwitchRankLabelPos(isShown);
    }
}
