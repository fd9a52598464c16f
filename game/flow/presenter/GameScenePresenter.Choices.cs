namespace App;

// What the player chooses in the customisation dialogs, and a developer in the debug ones.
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
            case ShowCustomizeWindowEvent window: (sampleModelCamera.Object.Active, sampleModelCamera.Target) = (true, window.renderTarget); break;
            case CloseCustomizeWindowEvent: (sampleModelCamera.Target, sampleModelCamera.Object.Active) = (null, false); break;
            case GetOtherColorsItemEvent colours: GetOtherColorsItem(colours).Forget(Log.Exception); break;
            case CharacterSelectEvent { Release: true } skin: ChangePlayersCharacter(skin); break;
            case CharacterSelectEvent skin: SaveAdBaseAvatar(skin).Forget(Log.Exception); break;
            case DanceSelectEvent { Released: true } dance: danceChanger.ChangePlayersDance(dance); break;
            case DanceSelectEvent dance: SaveCustomizeScreenDance(dance).Forget(Log.Exception); break;
            case ChangeColorItem colour: ChangeColorItem(colour); break;
        }
    }

    static async Task GetOtherColorsItem(GetOtherColorsItemEvent colours)
    {
        if (await GFAdsService.ShowRewardedVideoAd(ColoursPlacement)) OtherColorsItemDataManager.Instance().AddMyItemIdList(colours.ItemId);
    }

    static async Task SaveAdBaseAvatar(CharacterSelectEvent skin)
    {
        if (!await GFAdsService.ShowRewardedVideoAd(CharacterPlacement)) return;
        BaseAvatarDataManager.Instance().AddMyItemIdList(skin.Id);

        // The list hears the same tap after this, and must still find the card locked: unlocking is not choosing.
        await Wait.EndOfFrame();
        skin.Released(true);
    }

    static async Task SaveCustomizeScreenDance(DanceSelectEvent dance)
    {
        if (!await GFAdsService.ShowRewardedVideoAd(DancePlacement)) return;
        DanceDataManager.Instance().AddMyDanceIdList(dance.Id);
        dance.Release(true);
    }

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
        Outfit.ChangeBaseAvatar(skin.Id);
        RebuildAvatar();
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
            foreach (var variant in OtherColorsItemDataManager.Instance().GetItemData(item.Id)?.ItemList ?? []) Outfit.SubUseItem(variant.ItemId);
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

    void RebuildAccessories()
    {
        Player.Avatar.CharaCustom?.RemoveItem();
        Player.Avatar.CharaCustom?.SetUpCasePlayer();
    }

    Task ChangeStageFromDialog(StageSelectEvent stage) =>
        ReloadStageAfterDialogEvent(() => gameModel.SetCurrentStageId(stage.StageData.stageId));

    /// <summary>A larger field has no markers on the rank bar and no places on the podium.</summary>
    Task ChangeCPNum(NumberOfCPChangeEvent rivals) => ReloadStageAfterDialogEvent(() =>
    {
        Status.ChangeNumberOfCPFromDialog(Math.Clamp(rivals.GetNumberOfCP(), 0, Const.MAX_NUMBER_OF_CP));
        LotteryNPC();
    });

    /// <summary>A countdown, the results or a fade would run on over the new stage, so the change waits for them to end.</summary>
    async Task ReloadStageAfterDialogEvent(Action change)
    {
        if (!CanReload()) await Wait.Until(CanReload, DestroyToken);
        change();
        HideHome();
        RemovePauseScreen();
        AbandonRace();
        await ReplaceStage();
        Play();

        bool CanReload() => stageStateObservation.Disposable is not null && Scenes.Find<FadeTransition>() is null
            && !countdown.IsCounting && stageModel.GetStageState().CurrentValue is StageState.Playing or StageState.Started;
    }
}
