/*
 * Shows or hides the trail object by following the car's grounded state, through a subscription
 * kept in Stream. The first frame and each display switch decide whether it runs.
 */
using Device;

namespace App;

/// <summary>The mark that a tyre leaves while the car is on the ground.</summary>
public sealed class TireTrail : DebugEvent
{
    internal StandardCarController player = null!;
    internal SceneObject trail = null!;
    internal bool npc;

    public IDisposable? Stream { get; private set; }

    static bool IsSwitchedOn => Preferences.GetInt(Const.TRAIL_DISPLAY_PREFS, 1) != 0;

    public void StartStream()
    {
        // Ends the earlier subscription first, or repeated switching on would stack several
        // writers of trail.Active.
        Stream?.Dispose();
        Stream = this.Watch(() => player.IsGrounded).Subscribe(isGrounded => trail.Active = isGrounded);
    }

    protected override void OnFirstFrame()
    {
        trail.Active = IsSwitchedOn && (!npc || GameStatusManager.Instance().DisplayNPCTireTrail);
        if (trail.Active) StartStream();
    }

    protected override void OnReceivedEvent(Type type)
    {
        if (type != Type.SWITCH_TRAIL_DISPLAY) return;
        if (IsSwitchedOn) StartStream();
        else Stream?.Dispose();
        // Disposing alone would leave the mark as it last stood.
        trail.Active = IsSwitchedOn;
    }
}
