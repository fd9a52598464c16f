namespace App;

/// <summary>A component that hears every debug event and picks out its own. In a release build it hears nothing.</summary>
public abstract class DebugEvent : Component
{
    public enum Type
    {
        SWITCH_UI, SWITCH_DEBUG_RANK, CHANGE_PLAYER_COLOR, CHANGE_KITE,
        SHOW_STAGE_LIST, SHOW_NUMBER_OF_CP_INPUT, SHOW_START_FORMATION_LIST,
        SWITCH_TOUCH_PAD_DRAWING, SWITCH_PLAYER_RANK_LABEL_DRAWING, SWITCH_CHECK_POINT_OBJ_DRAWING,
        CHANGE_CAMERA_OFFSET, SWITCH_SHOW_RESULT, REMOVE_CUSTOM_ITEM_FROM_NPC, SWITCH_FLAG_NAME_DISPLAY, SWITCH_FACE_NAME_DISPLAY,
        UNLOCK_ALL_KITE, UNLOCK_ALL_AVATER, SWITCH_TRAIL_DISPLAY, SHOW_NPC_LEVEL_CHANGE_DIALOG, UNLOCK_ALL_BRUMBLE,
        SIZE, NONE,
    }

    protected Type eventType = Type.NONE;

    protected override void OnCreate()
    {
        if (Debug.isDebugBuild) DebugEventDispatcher.Instance().OnReceivedEventAsObservable().Subscribe(OnReceivedEvent).AddTo(this);
    }

    protected abstract void OnReceivedEvent(Type type);
}
