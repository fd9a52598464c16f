/*
 * Exhibits the offered wing under its parent, using placements keyed by wing type, and fires the
 * sample trigger.
 */
namespace App;

/// <summary>Shows the wing of a surprise offer.</summary>
public sealed class KiteSample : Component
{
    internal SceneObject parent = null!;
    internal List<GliderModelTransform> modelTransforms = [];

    Dictionary<GliderItemType, GliderModelTransform> modelTransformsDict = null!;

    public void ChangeSample(int id) =>
        parent.ExhibitWing(WingDesignDataManager.Instance().GetWingData(id)!, modelTransformsDict)
            .Get<Animator>().Fire(SampleModels.SampleTrigger);

    /// <summary>
    /// ChangeSample needs this dictionary, so it must not run before creation.
    /// </summary>
    protected override void OnCreate() => modelTransformsDict = modelTransforms.ToDictionary(placement => placement.Type);
}
