namespace App;

/// <summary>Asks for another stage in place of this one.</summary>
public sealed class StageSelectEvent() : DialogEvent(DialogEventType.STAGE_SELECT)
{
    public StageData StageData { get; set; } = null!;
}

/// <summary>Asks for this stage again, with so many computer cars.</summary>
public sealed class NumberOfCPChangeEvent() : DialogEvent(DialogEventType.CHANGE_CP_NUM)
{
    int numberOfCP;

    public int GetNumberOfCP() => numberOfCP;

    public void SetNumberOfCP(int number) => numberOfCP = number;
}
