namespace App;

/// <summary>The choice of one cell of a list. Its receivers call back to change the cell's marks.</summary>
public abstract class CellEvent(DialogEventType eventType) : DialogEvent(eventType)
{
    public int Id { get; set; }

    /// <summary>The cell, whose children are the marks.</summary>
    public SceneObject Parent { get; set; } = null!;

    protected void ShowMarks(bool isShown, params ReadOnlySpan<string> names)
    {
        // A video that was asked for as the dialog closed ends after its cell has gone.
        if (IsDestroyed) return;
        foreach (var name in names) Parent.Child(name).Active = isShown;
    }
}

/// <summary>A choice from a list in which one cell at a time is chosen.</summary>
public abstract class SingleChoiceEvent(DialogEventType eventType) : CellEvent(eventType)
{
    public bool Active { get; set; }

    public virtual void Selected(bool active) => ShowMarks(Active = active, Const.ITEM_RECT_NAME, Const.ITEM_CHECK_NAME);
}

public sealed class KiteSelectEvent() : SingleChoiceEvent(DialogEventType.KITE_SELECT)
{
    public Template Glider { get; set; } = null!;
}

public sealed class BrumbleSelectEvent() : SingleChoiceEvent(DialogEventType.BRUMBLE_SELECT)
{
    public Template Brumble { get; set; } = null!;
}

public sealed class ItemWearEvent() : CellEvent(DialogEventType.ITEM_WEAR)
{
    public bool Weared { get; set; } = true;

    public void Selected(bool active) => ShowMarks(Weared = active, Const.ITEM_RECT_NAME, Const.ITEM_CHECK_NAME);
}

public sealed class CharacterSelectEvent() : SingleChoiceEvent(DialogEventType.CHARACTER_SELECT)
{
    public Material SelectAvatar { get; set; } = null!;

    /// <summary>The player owns the skin.</summary>
    public bool Release { get; set; }

    public override void Selected(bool active)
    {
        if (Active == active) return;
        Active = active;
        Parent.FindChild(Const.ITEM_CHECK_NAME)?.Active = active;
    }

    public void Released(bool release) => ShowMarks(!(Release = release), Const.ADS_IMAGE_NAME, Const.UNLOCK_COVER_NAME);
}

public sealed class DanceSelectEvent() : CellEvent(DialogEventType.DANCE_SELECT)
{
    public const string FilterName = "Filter";

    public string DanceTriggerName { get; set; } = "";
    public bool Active { get; set; }

    /// <summary>The player owns the dance.</summary>
    public bool Released { get; set; }

    public void Selected(bool active) => ShowMarks(Active = active, Const.ITEM_CHECK_NAME);

    public void Release(bool release) => ShowMarks(!(Released = release), FilterName, Const.PRIZE_ITEM_AD_BUTTON_NAME);
}
