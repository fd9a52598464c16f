namespace App;

/// <summary>The turning stand behind one vehicle card.</summary>
public sealed class RewardBrumbleModel : Component
{
    internal SceneObject modelParent = null!;
    internal float rotateDuration = 5;

    public void SetupModel(SceneObject model) => modelParent.Exhibit(model);

    protected override void OnFirstFrame() => Object.TurnEndlessly(rotateDuration);
}
