using Device;

namespace App;

/// <summary>Moves the race camera on to the next of its places, by storing the offset that it reads in debug builds.</summary>
public sealed class ChangeCameraOffset : DebugEvent
{
    /// <summary>At least one. A fresh install counts as being at the first.</summary>
    internal IReadOnlyList<Vector3> positions = [];

    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.CHANGE_CAMERA_OFFSET) return;
        var index = (Preferences.GetInt(Const.CAMERA_OFFSET_INDEX_PREFS, 0) + 1) % positions.Count;
        Preferences.SetInt(Const.CAMERA_OFFSET_INDEX_PREFS, index);
        Preferences.SetFloat(Const.CAMERA_OFFSET_X_PREFS, positions[index].X);
        Preferences.SetFloat(Const.CAMERA_OFFSET_Y_PREFS, positions[index].Y);
        Preferences.SetFloat(Const.CAMERA_OFFSET_Z_PREFS, positions[index].Z);
    }
}
