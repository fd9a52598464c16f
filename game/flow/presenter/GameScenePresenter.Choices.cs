using Device;

namespace App;

// What is chosen in dialogs, and what the choices of the customisation dialogs do to the player's car.
public sealed partial class GameScenePresenter
{
    const string ColoursPlacement = "color_variation", CharacterPlacement = "character", DancePlacement = "customize_screen_dance";

    internal Camera sampleModelCamera = null!;
    internal CustomizeChangeObserver danceChanger = null!;

    Driver Player => stageModel.GetDriverComp()!;

    public void ExecuteDialogEvent(DialogEvent dialogEvent)
    {
        switch (dialogEvent)
        {
            case StageSelectEvent stage: ChangeStageFromDialog(stage).Forget(Log.Exception); break;
            case NumberOfCPChangeEvent rivals: ChangeCPNum(rivals).Forget(Log.Exception); break;
            case KiteSelectEvent wing: ChangePlayersKite(wing); break;
            case ItemWearEvent item: WearItem(item); break;
            case BrumbleSelectEvent vehicle: ChangePlayersBrumble(vehicle); break;
            case ShowCustomizeWindowEvent window: FilmSamplesInto(window.renderTarget); break;
            case CloseCustomizeWindowEvent: FilmSamplesInto(null); break;
            case GetOtherColorsItemEvent colours: GetOtherColorsItem(colours).Forget(Log.Exception); break;
            case CharacterSelectEvent skin: ChangePlayersCharacter(skin); break;
            case DanceSelectEvent dance: ChangePlayersDance(dance); break;
            case ChangeColorItem colour: ChangeColorItem(colour); break;
        }

        // A choice may change several keys, as an accessory taken off with its colours does.
        Preferences.Save();
    }

    static async Task GetOtherColorsItem(GetOtherColorsItemEvent colours)
    {
        if (!await GFAdsService.ShowRewardedVideoAd(ColoursPlacement)) return;
        OtherColorsItemDataManager.Instance().AddMyItemIdList(colours.ItemId);
        Preferences.Save();
    }

    static async Task SaveAdBaseAvatar(CharacterSelectEvent skin)
    {
        if (!await GFAdsService.ShowRewardedVideoAd(CharacterPlacement)) return;
        BaseAvatarDataManager.Instance().AddMyItemIdList(skin.Id);
        Preferences.Save();
        await ReleaseCharacterAtTheEndOfFrame(skin);
    }

    /// <summary>The list hears the same tap later, and must still find the card locked: unlocking is not choosing.</summary>
    static async Task ReleaseCharacterAtTheEndOfFrame(CharacterSelectEvent skin)
    {
        await Wait.EndOfFrame();
        skin.Released(true);
    }

    static async Task SaveCustomizeScreenDance(DanceSelectEvent dance)
    {
        if (!await GFAdsService.ShowRewardedVideoAd(DancePlacement)) return;
        DanceDataManager.Instance().AddMyDanceIdList(dance.Id);
        Preferences.Save();
        dance.Release(true);
    }

    void FilmSamplesInto(RenderTexture? picture) =>
        (sampleModelCamera.Target, sampleModelCamera.Object.Active) = (picture, picture is not null);

    void ChangePlayersKite(KiteSelectEvent wing)
    {
        var wings = WingDesignDataManager.Instance();
        if (!wings.IsSameTypeAsUsing(wing.Id)) Player.Kite.ChangeKite(wing.Glider);
        if (wings.IsKite(wing.Id)) Player.Kite.ChangeWing(wing.Id);
        else Player.Kite.ChangeMaterial(wing.Id);
        Outfit.ChangeWingId(wing.Id);
    }

    void ChangePlayersBrumble(BrumbleSelectEvent vehicle)
    {
        Outfit.ChangeBrumbleId(vehicle.Id);
        Player.SetupBrumble(npc: false);
    }

    void ChangePlayersCharacter(CharacterSelectEvent skin)
    {
        if (!skin.Release)
        {
            SaveAdBaseAvatar(skin).Forget(Log.Exception);
            return;
        }
        Outfit.ChangeBaseAvatar(skin.Id);
        RebuildAvatar();
    }

    void ChangePlayersDance(DanceSelectEvent dance)
    {
        if (dance.Released) danceChanger.ChangePlayersDance(dance);
        else SaveCustomizeScreenDance(dance).Forget(Log.Exception);
    }

    /// <summary>An accessory that is taken off takes all its colours with it.</summary>
    void WearItem(ItemWearEvent item)
    {
        item.Selected(!item.Weared);
        if (item.Weared)
        {
            Outfit.AddUseItem(item.Id);
        }
        else
        {
            Outfit.SubUseItem(item.Id);
            var variants = OtherColorsItemDataManager.Instance().GetItemData(item.Id)?.ItemList ?? [];
            foreach (var variant in variants) Outfit.SubUseItem(variant.ItemId);
        }
        RebuildAccessories();
    }

    void ChangeColorItem(ChangeColorItem colour)
    {
        if (colour.Select) Outfit.AddUseItem(colour.ItemId);
        else Outfit.SubUseItem(colour.ItemId);
        RebuildAccessories();
    }

    void RebuildAvatar()
    {
        Player.SetupAvatarModel();
        Player.Avatar.CharaCustom?.SetUpCasePlayer();
    }

    void RebuildAccessories() => Player.Avatar.CharaCustom?.Redress();
}
