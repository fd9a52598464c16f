using Device;

namespace App;

// What is chosen in dialogs, and what the choices of the customisation dialogs do to the player's car.
public sealed partial class GameScenePresenter
{
    const string ColoursPlacement = "color_variation", CharacterPlacement = "character", DancePlacement = "customize_screen_dance";

    internal Camera sampleModelCamera = null!;
    internal CustomizeChangeObserver danceChanger = null!;

    Driver Player => stageModel.GetDriverComp()!;

    /// <summary>Each choice is a step of the flow: one that fails is logged, and a change of stage or rivals leads on.</summary>
    public void ExecuteDialogEvent(DialogEvent dialogEvent)
    {
        Flow.Take(AnswerTo(dialogEvent));

        // A choice may change several keys, as an accessory taken off with its colours does. What a choice that failed
        // part way has changed is saved as well, as the next save would save it anyway.
        Preferences.Save();
    }

    /// <summary>What each choice does. The way on from a reload that failed is the stage at which the game stands.</summary>
    FlowStep? AnswerTo(DialogEvent dialogEvent) => dialogEvent switch
    {
        StageSelectEvent stage => new("choice stage", () => ChangeStageFromDialog(stage), ShowStage()),
        NumberOfCPChangeEvent rivals => new("choice rivals", () => ChangeCPNum(rivals), ShowStage()),
        KiteSelectEvent wing => new("choice wing", () => ChangePlayersKite(wing)),
        ItemWearEvent item => new("choice item", () => WearItem(item)),
        BrumbleSelectEvent vehicle => new("choice vehicle", () => ChangePlayersBrumble(vehicle)),
        ShowCustomizeWindowEvent window => new("choice garage opened", () => FilmSamplesInto(window.renderTarget)),
        CloseCustomizeWindowEvent => new("choice garage closed", () => FilmSamplesInto(null)),
        GetOtherColorsItemEvent colours => new("choice colours", () => GetOtherColorsItem(colours)),
        CharacterSelectEvent skin => new("choice racer", () => ChangePlayersCharacter(skin)),
        DanceSelectEvent dance => new("choice dance", () => ChangePlayersDance(dance)),
        ChangeColorItem colour => new("choice colour", () => ChangeColorItem(colour)),
        _ => null,
    };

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

    Task ChangePlayersCharacter(CharacterSelectEvent skin)
    {
        if (!skin.Release) return SaveAdBaseAvatar(skin);
        Outfit.ChangeBaseAvatar(skin.Id);
        RebuildAvatar();
        return Task.CompletedTask;
    }

    Task ChangePlayersDance(DanceSelectEvent dance)
    {
        if (!dance.Released) return SaveCustomizeScreenDance(dance);
        danceChanger.ChangePlayersDance(dance);
        return Task.CompletedTask;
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
