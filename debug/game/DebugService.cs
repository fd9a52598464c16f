/*
 * Registers a page of debug actions and carries them out in two ways. Some actions change a stored
 * preference through Flip or Store, which save at once; others only send an event through
 * DebugEventDispatcher, and the listeners in the scenes do the work. Where an action does both,
 * the preference is saved before the event goes out, so a listener that reads it during the
 * immediate delivery finds the new value. AdMode chains several of these actions into one press.
 */
using Corvaly;
using Device;
using static App.DebugEvent.Type;

namespace App;

/// <summary>
/// The game's page of the debug menu. Its items change preferences, and tell the listeners in the scenes. The game plays on
/// without it.
/// </summary>
[SideShow("debug pages")]
public sealed class DebugService : Service<DebugService>
{
    const float GameSpeedStep = 0.1f, NormalSmashRate = 2, RecordingSmashRate = 6;

    static readonly SideShowBoundary Boundary = SideShowAttribute.Of<DebugService>();

    /// <summary>Every call adds the page again. The page's items are reached through the menu alone.</summary>
    public void AddDebugMenu() => Boundary.Do(() => ServiceLocator.Get<DebugMenuService>().AddDebugMenu(new("Game Record Ads View",
    [
        new DebugMenu.Item("Ad mode", AdMode),
        new DebugMenu.Item("カイト変更", ChangeKite),
        new DebugMenu.Item("ステージリスト", ShowStageList),
        new DebugMenu.Item("コンピューターの数変更", ShowNumberOfCPInput),
        new DebugMenu.Item("ゲームスピード変更(タップ毎に0.1アップ)", ChangeGameSpeed),
        new DebugMenu.Item("ゲームスピードリセット", ResetGameSpeed),
        new DebugMenu.Item("チェックポイントの表示切り替え", SwitchCheckPointObjDrawing),
        new DebugMenu.Item("カメラ位置の切り替え", ChangeCameraOffset),
        new DebugMenu.Item("カイトの全解放", SwitchLockStageAllWings),
        new DebugMenu.Item("カスタマイズアイテムの全解放", CompleteCustomItem),
        new DebugMenu.Item("ブランブルの全解放", CompleteBrumble),
        new DebugMenu.Item("軌跡の表示/非表示", SwitchTrailDisplay),
        new DebugMenu.Item("リザルト画面の表示/非表示", SwitchShowResult),
        new DebugMenu.Item("NPCのカスタマイズアイテムの表示/非表示", SwitchAttachItemToNPC),
        new DebugMenu.Item("NPCの国旗と名前の表示/非表示", SwitchNPCFlagNameDisplay),
        new DebugMenu.Item("NPCの顔写真と名前の表示/非表示", SwitchNPCFaceNameDisplay),
        new DebugMenu.Item("NPCレベルの変更", ChangeNPCLevel),
    ])));

    /// <summary>Clears the screen for recording, or restores it. Each setting flips from its own present state.</summary>
    public void AdMode()
    {
        // Only the stored flag changes here, without an event; the calls below do their own
        // announcing.
        Flip(Const.AD_MODE, byDefault: 0);
        SwitchUI();
        SwitchDebugRank();
        SwitchTouchPadDrawing();
        ChangeBGMVolume();
        SwitchSmashRate();
        SwitchPlayerRankLabelDrawing();
        // Unlike the calls above, this one stores nothing here and leaves the outcome to its
        // listener.
        SwitchShowResult();
    }

    public void SwitchUI() => Flip(Const.UI_ACTIVE_PREFS, byDefault: 1, SWITCH_UI);
    /// <summary>
    /// The default must match the listener's own, as the 0 here matches isShownByDefault: false in
    /// SwitchDebugRank. If they differed, the first press on a fresh install would store what is
    /// already on screen and seem to do nothing.
    /// </summary>
    public void SwitchDebugRank() => Flip(Const.DEBUG_RANK_ACTIVE_PREFS, byDefault: 0, SWITCH_DEBUG_RANK);
    public void SwitchTouchPadDrawing() => Flip(Const.TOUCH_PAD_ACTIVE_PREFS, byDefault: 1, SWITCH_TOUCH_PAD_DRAWING);
    public void SwitchPlayerRankLabelDrawing() => Flip(Const.PLAYER_RANK_ACTIVE_PREFS, byDefault: 1, SWITCH_PLAYER_RANK_LABEL_DRAWING);
    public void SwitchCheckPointObjDrawing() => Flip(Const.CHECK_POINT_ACTIVE_PREFS, byDefault: 1, SWITCH_CHECK_POINT_OBJ_DRAWING);
    public void SwitchTrailDisplay() => Flip(Const.TRAIL_DISPLAY_PREFS, byDefault: 1, SWITCH_TRAIL_DISPLAY);

    /// <summary>
    /// The actions from here to ChangeNPCLevel keep no state of their own. With no listener alive
    /// at that moment, the press has no effect.
    /// </summary>
    public void ChangeKite() => Send(CHANGE_KITE);
    public void ShowStageList() => Send(SHOW_STAGE_LIST);
    public void ShowNumberOfCPInput() => Send(SHOW_NUMBER_OF_CP_INPUT);
    public void ShowStartFormationList() => Send(SHOW_START_FORMATION_LIST);
    public void ChangeCameraOffset() => Send(CHANGE_CAMERA_OFFSET);
    public void SwitchLockStageAllWings() => Send(UNLOCK_ALL_KITE);
    public void CompleteCustomItem() => Send(UNLOCK_ALL_AVATER);
    public void CompleteBrumble() => Send(UNLOCK_ALL_BRUMBLE);
    public void SwitchShowResult() => Send(SWITCH_SHOW_RESULT);
    public void SwitchAttachItemToNPC() => Send(REMOVE_CUSTOM_ITEM_FROM_NPC);
    public void ChangeNPCLevel() => Send(SHOW_NPC_LEVEL_CHANGE_DIALOG);

    /// <summary>Off and on in turn.</summary>
    public void ChangeBGMVolume()
    {
        // A stored 1 gives min(2, 2) % 2 = 0, and 0 gives 1. The cap at 2 makes any volume of 1 or
        // more turn to silence.
        var volume = MathF.Min(Preferences.GetFloat(Const.BGM_VOLUME_PREFS, 1) + 1, 2) % 2;
        Store(Const.BGM_VOLUME_PREFS, volume);
        ServiceLocator.Get<AudioService>().SetBGMVolume(volume);
    }

    public void SwitchSmashRate()
    {
        // The exact comparison works because 2 is stored without rounding. Any other stored rate
        // counts as the recording one and goes back to normal.
        var isNormal = Preferences.GetFloat(Const.RELATIVE_SMASH_RATE_PREFS, NormalSmashRate) == NormalSmashRate;
        Store(Const.RELATIVE_SMASH_RATE_PREFS, isNormal ? RecordingSmashRate : NormalSmashRate);
    }

    public void ChangeGameSpeed()
    {
        // The stored speed and the running clock are each raised from their own value, so they
        // stay equal only if they were equal before. From 1, one press gives 1.1 in both; there is
        // no upper limit.
        Store(Const.TIME_SCALE_PREFS, Preferences.GetFloat(Const.TIME_SCALE_PREFS, 1) + GameSpeedStep);
        Clock.Scale += GameSpeedStep;
    }

    /// <summary>
    /// The assignment yields 1, so one expression resets the clock and stores the same value.
    /// </summary>
    public void ResetGameSpeed() => Store(Const.TIME_SCALE_PREFS, Clock.Scale = 1);

    public void SwitchNPCFlagNameDisplay()
    {
        // Both preferences are settled before either event goes out, and both events are needed
        // because turning one plate on may turn the other off.
        SwitchPlate(Const.SHOW_NPC_FLAG_NAME, byDefault: 1, otherPlate: Const.SHOW_NPC_FACE_NAME);
        Send(SWITCH_FLAG_NAME_DISPLAY);
        Send(SWITCH_FACE_NAME_DISPLAY);
    }

    public void SwitchNPCFaceNameDisplay()
    {
        SwitchPlate(Const.SHOW_NPC_FACE_NAME, byDefault: 0, otherPlate: Const.SHOW_NPC_FLAG_NAME);
        Send(SWITCH_FACE_NAME_DISPLAY);
        Send(SWITCH_FLAG_NAME_DISPLAY);
    }

    // This game's recording view has neither a reset of its own nor a drawn finger.
    public void ResetRecAdsView() { }
    public void ShowFinger() { }

    static void Send(DebugEvent.Type type) => DebugEventDispatcher.Instance().ReceivedEvent(type);

    static void Flip(string key, int byDefault, DebugEvent.Type? announcement = null)
    {
        // The default counts only while the key is missing: with a default of 1 the first press
        // stores 0. Any value other than 1 counts as off and becomes 1.
        Preferences.SetInt(key, Preferences.GetInt(key, byDefault) == 1 ? 0 : 1);
        Preferences.Save();
        if (announcement is { } type) Send(type);
    }

    /// <summary>The two kinds of name plate exclude each other.</summary>
    static void SwitchPlate(string plate, int byDefault, string otherPlate)
    {
        // The other plate is cleared even when this one is being turned off, so both can be off
        // but not both on. Flip saves this write together with its own.
        Preferences.SetInt(otherPlate, 0);
        Flip(plate, byDefault);
    }

    static void Store(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }
}
