/*
 * Sets once, on the first frame, which labels are active, from a number held by the game status.
 */
namespace App;

/// <summary>Chooses, by remote configuration, which of its labels float over a computer car.</summary>
public sealed class SwitchNPCBillboardUI : Component
{
    internal SceneObject rankLabel = null!, flagAndNameLabel = null!, faceAndNameLabel = null!;
    internal UiRect rankLabelTransform = null!;
    internal Vector3 withFlagPos = new(0, 25, 0), withOutFlagPos = Vector3.Zero;

    enum Labels { Rank, RankAndFlag, Face, Flag }

    protected override void OnFirstFrame()
    {
        var status = GameStatusManager.Instance();
        // The cast accepts any number, so the check below turns away one without a name and leaves
        // the labels as they were.
        var labels = status.IsUseHome() ? (Labels)status.GetNPCBillboardUIType() : Labels.Rank;
        if (!Enum.IsDefined(labels)) return;
        faceAndNameLabel.Active = labels is Labels.Face;
        flagAndNameLabel.Active = labels is Labels.RankAndFlag or Labels.Flag;
        rankLabel.Active = labels is Labels.Rank or Labels.RankAndFlag;
        // The rank label makes room only when the flag label shows too, as with type 1.
        if (rankLabel.Active) rankLabelTransform.Object.LocalPosition = flagAndNameLabel.Active ? withFlagPos : withOutFlagPos;
    }
}
