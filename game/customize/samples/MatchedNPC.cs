namespace App;

/// <summary>The figure in one cell of a list of matched players. It dresses as whoever is put in that cell.</summary>
public sealed class MatchedNPC : Component
{
    internal CharacterCustom custom = null!;
    internal SceneObject cell = null!;
    internal MeshRenderer meshRenderer = null!;

    public void SetupAvatar(CommonEvent commonEvent)
    {
        if (commonEvent is not ChangedMatchedPlayerModel matched || matched.cell != cell) return;
        if (matched.isPlayer) custom.DressAsPlayer(meshRenderer);
        else custom.DressAsRival(meshRenderer, matched.NPC_ID);
    }

    protected override void OnCreate() => EventDispatcher.Instance().OnCalledEventAsObservable().Subscribe(SetupAvatar).AddTo(this);
}
