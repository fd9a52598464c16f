/*
 * Builds a copy of the saved vehicle on its first frame, then replaces it at each vehicle choice
 * on the bus.
 */
namespace App;

/// <summary>Keeps a sample of the player's vehicle under its object.</summary>
public class BrumbleChangeObserver : Component
{
    public const float YawDegrees = 40;

    SceneObject? brumbleSample;

    public void ChangePlayersBrumbleFromDialog(BrumbleSelectEvent vehicle) => ChangePlayersBrumble(vehicle.Brumble);

    public void ChangePlayersBrumble(Template vehicle)
    {
        brumbleSample?.Destroy();
        brumbleSample = vehicle.Instantiate(Object);
        brumbleSample.FindInTree<HandleController>()?.Destroy();
        brumbleSample.LocalPosition = Vector3.Zero;
        // Added to the turn that the template brings: one that stands at 10 degrees ends at 50.
        // Each change starts from a new copy, so the turns do not pile up.
        brumbleSample.LocalEuler += Vector3.Up * YawDegrees;
        brumbleSample.SetLayerRecursively(Layer.SAMPLE_MODEL);
    }

    protected override void OnFirstFrame()
    {
        this.OnDialogEvent<BrumbleSelectEvent>(ChangePlayersBrumbleFromDialog);
        ChangePlayersBrumble(BrumbleDataManager.Instance().GetBrumble(DriverCustomizeStatusManager.Instance().BrumbleId));
    }
}
