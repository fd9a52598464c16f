namespace App;

/// <summary>Jumps to any stage.</summary>
public sealed class StageSelectDialog : DebugDialog
{
    internal StageSelectButtons stageList = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var button in stageList.GetDialogButtons()) OnClickAtRest(button.OnClickAsObservable(), OnCalledEvent);
    }
}

public sealed class StageSelectButtons : ChoiceButtons
{
    protected override void OnCreate()
    {
        foreach (var stage in StageDataRepository.Instance().GetStageDataList())
        {
            AddButton(stage.StageName, new StageSelectEvent { StageData = new(stage.Id, stage.StageName, stage.SceneName) });
        }
    }
}

/// <summary>Asks for another stage in place of this one.</summary>
public sealed class StageSelectEvent() : DialogEvent(DialogEventType.STAGE_SELECT)
{
    public StageData StageData { get; set; } = null!;
}
