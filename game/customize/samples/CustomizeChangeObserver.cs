namespace App;

/// <summary>Keeps a sample figure in the player's look. The presenter hands it each choice of an owned dance.</summary>
public sealed class CustomizeChangeObserver : DancerObserver
{
    internal SceneObject characterSample = null!;
    internal MeshRenderer skinnedMeshRenderer = null!;
    internal CharacterCustom characterCustom = null!;
    internal Animator animator = null!;

    protected override CharacterCustom Wardrobe => characterCustom;
    protected override Animator Dancer => animator;

    public void ChangePlayersCharacter(Material skin) => skinnedMeshRenderer.Material = skin;

    protected override void OnFirstFrame()
    {
        ChangePlayersCharacter(SavedSkin);
        this.Watch(() => Outfit.BaseAvatarId).Subscribe(_ => ChangePlayersCharacter(SavedSkin)).AddTo(this);
        base.OnFirstFrame();
    }
}
