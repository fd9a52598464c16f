/*
 * Makes one button for each named start grid and passes the chosen one to OnCalledEvent, which
 * dispatches it and then closes the dialog.
 */
namespace App;

/// <summary>Offers the hand-placed start grids.</summary>
public sealed class StartFormationSelectDialog : DebugDialog
{
    internal StartFormationSelectButtons formationList = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Chosen merges the buttons that exist by now, which is why they are made earlier, in
        // OnCreate.
        OnClickAtRest(formationList.Chosen, OnCalledEvent);
    }
}

public sealed class StartFormationSelectButtons : ChoiceButtons
{
    /// <summary>
    /// Must be set before OnCreate, which reads it once.
    /// </summary>
    internal StartFormationList startFormationList = null!;

    protected override void OnCreate()
    {
        foreach (var (name, formation) in startFormationList.FormationList.Values)
        {
            AddButton(name, new StartFormationSelectEvent { Formation = formation, FormationName = name });
        }
    }
}

/// <summary>Asks for a start grid. No scene answers it.</summary>
public sealed class StartFormationSelectEvent() : DialogEvent(DialogEventType.START_FORMATION_SELECT)
{
    public Template Formation { get; set; } = null!;
    public string FormationName { get; set; } = "";
}
