/*
 * Makes a cell for each owned wing and marks the worn one; the base class runs Build once, then
 * moves the mark.
 */
namespace App;

/// <summary>The wings that the player owns.</summary>
public sealed class KiteSelectButtonList : SingleChoiceList<KiteSelectEvent>
{
    internal Sprite unlockSample = null!;

    protected override void Build()
    {
        var wings = WingDesignDataManager.Instance();
        var ownedIds = wings.MyWingIdList.Concat(LoginBonusIds(RewardType.WING));
        foreach (var wing in OwnedAmong(wings.GetMasterData().WingDesignList, ownedIds))
        {
            var choice = AddChoice(wing.Id, new() { Glider = wing.Glider });
            choice.Selected(wing.Id == Outfit.WingId);
            choice.Object.Get<ItemWearButtonImage>().Sample.Sprite = wing.RewardSample;
        }
        // ChangeBaseImage also stops the copying of the tint, which would make the cleared sample
        // visible again.
        foreach (var filler in AddFillers()) filler.Get<ItemWearButtonImage>().ChangeBaseImage(unlockSample);
    }
}
