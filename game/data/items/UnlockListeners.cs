using Device;

namespace App;

/// <summary>Grants every vehicle when the debug menu asks.</summary>
public sealed class UnlockAllBrumble : DebugEvent
{
    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.UNLOCK_ALL_BRUMBLE) return;
        BrumbleDataManager.Instance().CompleteBrumble();
        Preferences.Save();
    }
}

/// <summary>Grants every wing of the lottery when the debug menu asks.</summary>
public sealed class UnlockAllKite : DebugEvent
{
    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.UNLOCK_ALL_KITE) return;
        WingDesignDataManager.Instance().SwitchLockStateAllWing();
        Preferences.Save();
    }
}

/// <summary>Grants every accessory when the debug menu asks.</summary>
public sealed class UnlockAllAvater : DebugEvent
{
    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.UNLOCK_ALL_AVATER) return;
        CustomItemDataManager.Instance().CompleteCustomItem();
        Preferences.Save();
    }
}
