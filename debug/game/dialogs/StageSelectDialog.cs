namespace App;

/// <summary>Jumps to any stage of normal play.</summary>
public sealed class StageSelectDialog : DebugDialog
{
    internal StageSelectButtons stageList = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnClickAtRest(stageList.Chosen, OnCalledEvent);
    }
}

public sealed class StageSelectButtons : ChoiceButtons
{
    /// <summary>Such a stage is left out, since only the challenge scene can run it.</summary>
    internal Predicate<int> isChallenge = null!;

    protected override void OnCreate()
    {
        foreach (var stage in StageDataRepository.Instance().GetStageDataList().Where(stage => !isChallenge(stage.Id)))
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
