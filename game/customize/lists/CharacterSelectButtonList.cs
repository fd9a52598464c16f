/*
 * Makes a cell for each owned skin and each one that a video can unlock, in master data order and
 * without fillers; only an owned skin starts marked.
 */
namespace App;

/// <summary>The skins that the player owns, and those that a video would unlock.</summary>
public sealed class CharacterSelectButtonList : SingleChoiceList<CharacterSelectEvent>
{
    protected override void Build()
    {
        var skins = BaseAvatarDataManager.Instance();
        HashSet<int> ownedIds = [.. skins.MyItemIdList, .. LoginBonusIds(RewardType.BASE_AVATAR)];
        foreach (var skin in skins.GetMasterData().BaseAvatarDataList.DistinctBy(skin => skin.Id))
        {
            var isOwned = ownedIds.Contains(skin.Id);
            if (!isOwned && !skin.CanGetVideoReward) continue;
            var choice = AddChoice(skin.Id, new() { SelectAvatar = skin.BaseAvatar });
            choice.Object.Get<Image>().Sprite = skin.SelectSample;
            choice.Released(isOwned);
            choice.Selected(isOwned && skin.Id == Outfit.BaseAvatarId);
        }
    }

    protected override void MoveMark(CharacterSelectEvent choice)
    {
        // A choice that is not released leaves the mark alone, as the base would first take it off
        // the worn skin.
        if (choice.Release) base.MoveMark(choice);
    }
}
