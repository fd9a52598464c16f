namespace App;

/// <summary>Shows the vehicle of a surprise offer.</summary>
public sealed class BrumbleSample : Component
{
    /// <summary>Where the vehicle stands in its anchor, and how far it is turned.</summary>
    public static readonly Vector3 Place = new(2, -0.8f, 2.6f), Turn = new(0, -110, 0);

    internal SceneObject parent = null!;

    public void ChangeSample(int id)
    {
        var vehicle = BrumbleDataManager.Instance().GetBrumble(id).Build();
        (vehicle.LocalPosition, vehicle.LocalEuler) = (Place, vehicle.LocalEuler + Turn);
        parent.Exhibit(vehicle).GetInTree<Animator>().Fire(SampleModels.SampleTrigger);
    }
}
