/*
 * Keeps at most one wing under its object and plays its opening and closing. ChangeGlider comes
 * first, as ChangeGliderSampleMaterial colours whichever wing is held and does nothing without
 * one.
 */
namespace App;

/// <summary>Holds the wing that opens over the sample vehicle.</summary>
public sealed class GliderSample : Component
{
    /// <summary>Only x and z count: a wing keeps the height of its template.</summary>
    internal Vector3 sampleLocalPos;
    internal Vector3 sampleLocalRotEuler;

    Animator? animator;

    public SceneObject? Sample { get; private set; }

    public void ChangeGlider(Template wing)
    {
        // Detached first, so that the old wing is out of this tree even if its destruction waits
        // for the end of the frame.
        Sample?.SetParent(null);
        Sample?.Destroy();
        Sample = wing.Build();
        (Sample.LocalPosition, Sample.LocalEuler) = (sampleLocalPos with { Y = Sample.LocalPosition.Y }, sampleLocalRotEuler);
        Sample.Name = Const.KITE_NAME;
        Sample.SetLayerRecursively(Layer.SAMPLE_MODEL);
        Sample.SetParent(Object);
        animator = Sample.Get<Animator>();
        Open();
    }

    public void ChangeGliderSampleMaterial(int wingId)
    {
        var wings = WingDesignDataManager.Instance();
        var design = wings.GetWingDesign(wingId);
        if (wings.IsKite(wingId)) Sample?.Find<ChangeKiteColor>()?.ChangeColor(design);
        else Sample?.AllInTree<MeshRenderer>().ForEach(renderer => renderer.Material = design);
    }

    public void Open()
    {
        // The owner may have hidden the wing, so it is shown before its trigger fires.
        Sample?.Active = true;
        animator?.Fire(Kite.OpenTrigger);
    }

    public void Close() => animator?.Fire(Kite.CloseTrigger);
}
