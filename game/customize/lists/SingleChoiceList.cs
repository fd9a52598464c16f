namespace App;

/// <summary>A list whose one check mark follows the choices that pass over the bus.</summary>
public abstract class SingleChoiceList<TEvent> : CellList where TEvent : SingleChoiceEvent
{
    readonly Dictionary<int, TEvent> selectEvents = [];

    protected abstract void Build();

    protected TEvent AddChoice(int id, TEvent choice) => selectEvents[id] = AddCell(id, choice);

    protected virtual void MoveMark(TEvent choice)
    {
        selectEvents.Values.FirstOrDefault(each => each.Active)?.Selected(false);
        selectEvents.GetValueOrDefault(choice.Id)?.Selected(true);
    }

    protected override void OnCreate()
    {
        Build();
        this.OnDialogEvent<TEvent>(MoveMark);
    }
}
