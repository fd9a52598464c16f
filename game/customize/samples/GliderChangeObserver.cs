/*
 * Shows the saved wing on the first frame and follows each wing choice on the bus. A change has
 * two steps in a fixed order: ChangeGliderSampleModel sets the model, then
 * ChangeGliderSampleMaterial puts the design on it.
 */
namespace App;

/// <summary>Keeps a still sample of the player's wing under its object.</summary>
public sealed class GliderChangeObserver : Component
{
    internal List<GliderModelTransform> modelTransforms = [];

    Dictionary<GliderItemType, GliderModelTransform> modelTransformsDict = [];
    SceneObject? gliderSample;

    static WingDesignDataManager Wings => WingDesignDataManager.Instance();

    /// <summary>The presenter has saved the choice by now, so the wing is always of the type in use.</summary>
    public void ChangePlayersKite(KiteSelectEvent wing)
    {
        if (Wings.IsSameTypeAsUsing(wing.Id)) ChangeGliderSampleModel(Wings.GetWingDataOrFirst(wing.Id));
        ChangeGliderSampleMaterial(wing.Id);
    }

    public void ChangeGliderSampleModel(KiteWingDesignList.WingDesignData wing)
    {
        gliderSample = Object.ExhibitWing(wing, modelTransformsDict);
        // Without its animator the wing holds still, unlike the one in GliderSample.
        gliderSample.Get<Animator>().Destroy();
        if (wing.GliderType is not (GliderItemType.Rocket or GliderItemType.Jet or GliderItemType.Spaceship)) return;
        foreach (var flame in gliderSample.AllInTree<ParticleEmitter>()) flame.Object.Active = false;
    }

    public void ChangeGliderSampleMaterial(int wingId)
    {
        var design = Wings.GetWingDesign(wingId);
        // A kite takes its design through its ChangeKiteColor, any other wing as the material of a
        // renderer in its tree.
        if (Wings.IsKite(wingId)) gliderSample?.Find<ChangeKiteColor>()?.ChangeColor(design);
        else gliderSample?.GetInTree<MeshRenderer>().Material = design;
    }

    protected override void OnCreate() => modelTransformsDict = modelTransforms.ToDictionary(place => place.Type);

    protected override void OnFirstFrame()
    {
        this.OnDialogEvent<KiteSelectEvent>(ChangePlayersKite);
        // This may be the fallback wing, so the material below goes by wing.Id and not by the
        // saved id.
        var wing = Wings.GetWingDataOrFirst(DriverCustomizeStatusManager.Instance().WingId);
        ChangeGliderSampleModel(wing);
        ChangeGliderSampleMaterial(wing.Id);
    }
}
