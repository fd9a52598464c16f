/*
 * Puts a wing in its design on an endlessly turning stand and has the rig's camera draw into the
 * card's texture.
 */
namespace App;

/// <summary>The rig behind one wing card: a camera, and a turning stand for the wing.</summary>
public sealed class GliderRewardButtonModelRenderer : Component
{
    internal Camera gliderRenderCamera = null!;
    internal List<GliderModelTransform> modelTransforms = [];
    internal float rotateDuration = 5;
    internal SceneObject modelParent = null!;

    Dictionary<GliderItemType, GliderModelTransform> modelTransformsDict = null!;

    public void Setup(RenderTexture texture, KiteWingDesignList.WingDesignData design)
    {
        gliderRenderCamera.Target = texture;
        // Relies on the index built in OnCreate, which places the wing by its shape.
        modelParent.ExhibitWing(design, modelTransformsDict).Find<Animator>()?.Destroy();
        modelParent.TurnEndlessly(rotateDuration);
    }

    /// <summary>
    /// Throws if two placements name the same shape.
    /// </summary>
    protected override void OnCreate() => modelTransformsDict = modelTransforms.ToDictionary(placement => placement.Type);
}
