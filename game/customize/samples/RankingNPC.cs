namespace App;

/// <summary>The small figure in one frame of a challenge ranking. It dresses as whoever holds that place.</summary>
public sealed class RankingNPC : Component
{
    internal CharacterCustom custom = null!;
    internal SceneObject rankingFrame = null!;
    internal MeshRenderer meshRenderer = null!;

    public void SetupAvatar(CommonEvent commonEvent)
    {
        if (commonEvent is not RankedPlayerModel ranked || ranked.RankingFrame != rankingFrame) return;
        if (ranked.IsSelf) custom.DressAsPlayer(meshRenderer);
        else custom.DressAsRival(meshRenderer, ranked.NPC_ID);
    }

    protected override void OnCreate() => EventDispatcher.Instance().OnCalledEventAsObservable().Subscribe(SetupAvatar).AddTo(this);
}
