namespace App;

/// <summary>One place of a ranking: a name, a time, and a camera on a figure that dresses as whoever holds the place.</summary>
public sealed class RankingFrame : Component
{
    /// <summary>In place of a rival's id, for the player.</summary>
    const int NoRival = -1;

    internal Text nameText = null!, timeText = null!;
    internal Camera rankingCamera = null!;
    internal RawImage model = null!;

    public void ShowPlayer(RenderTexture target) => Show(target, isSelf: true, NoRival);

    public void ShowRival(RenderTexture target, int npcId) => Show(target, isSelf: false, npcId);

    void Show(RenderTexture target, bool isSelf, int npcId)
    {
        (rankingCamera.Target, model.Texture, model.Alpha) = (target, target, 1);
        var dressing = new RankedPlayerModel();
        dressing.SetData(isSelf, npcId, Object);
        EventDispatcher.Instance().CallEvent(dressing);
    }
}
