/*
 * Fills the grid with owned vehicles in display order, marks the one in use and pads the rest; the
 * base class runs Build once, then moves the mark.
 */
namespace App;

/// <summary>The vehicles that the player owns.</summary>
public sealed class BrumbleSelectButtonList : SingleChoiceList<BrumbleSelectEvent>
{
    internal Sprite unlockSample = null!;

    protected override void Build()
    {
        var vehicles = BrumbleDataManager.Instance();
        var ownedIds = vehicles.MyBrumbleIdList.Concat(LoginBonusIds(RewardType.BRUMBLE));
        foreach (var vehicle in OwnedAmong(vehicles.GetMasterData().BrumbleDataList, ownedIds))
        {
            var choice = AddChoice(vehicle.Id, new() { Brumble = vehicle.Brumble });
            choice.Object.Get<Image>().Sprite = vehicle.SelectSample;
            if (vehicle.Id == Outfit.BrumbleId) choice.Selected(true);
        }
        // Three vehicles give 14 fillers; 16 or more give none.
        foreach (var filler in AddFillers()) filler.Get<Image>().Sprite = unlockSample;
    }
}
