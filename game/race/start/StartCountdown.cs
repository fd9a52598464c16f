namespace App;

/// <summary>The countdown of a normal race. The stage's number makes way for it, and the rivals get away one by one.</summary>
public sealed class StartCountdown : CountdownBase
{
    const float EntryDegrees = 90, RacingLabelScale = 1.2f;

    internal List<Image> images = [];
    internal Colour fadeColor = Colour.White with { A = 0 };
    internal Text stageNum = null!;
    internal PunchScaleX punchScaleAction = null!;

    /// <summary>Every computer car leaves sooner than this after the signal.</summary>
    internal int npcStartDelayMs = 2000;

    /// <summary>From the tap until the cars are let go.</summary>
    public bool IsCounting { get; private set; }

    Colour RacingLabelColour => stageNum.Object.Find<SwitchUI>() is { active: false } ? fadeColor : Colour.White;

    /// <summary>Ends with the signal. The stage number comes back after it on its own: a race under way waits for no looks.</summary>
    public async Task StartAnimation()
    {
        IsCounting = true;
        punchScaleAction.Stop();
        await AnimateScaleAndOpacity(stageNum);
        InitializeImage();
        await Count();
        IsCounting = false;
        BringBackStageNum().Forget();
    }

    public override void PutAway()
    {
        IsCounting = false;
        base.PutAway();
        BringBackStageNum().Forget();
    }

    public void InitializeImage()
    {
        foreach (var image in images)
        {
            (image.Object.LocalScale, image.Object.LocalEuler, image.Colour) = (Vector3.Zero, new(0, 0, EntryDegrees), fadeColor);
        }
    }

    public async Task DepartNPCInRandomTime(StandardCarAIControl driver, CancellationToken cancellation)
    {
        if (npcStartDelayMs > 0) await Wait.Milliseconds(Dice.Range(0, npcStartDelayMs), cancellation);
        driver.SetDrivingStatus(true);
    }

    /// <summary>The stage number's exit.</summary>
    public Task AnimateScaleAndOpacity(Text label) => Tween.Sequence(this).WithEase(Ease.OutQuart)
        .Append(Turn(label, -ExitDegrees, SwingSeconds))
        .Join(label.Object.TweenScale(ExitScale, SwingSeconds))
        .Append(label.TweenAlpha(0, ExitSeconds))
        .Append(Turn(label, ExitDegrees, 0))
        .AsTask();

    public Task ResetStageNum() => Tween.Sequence(this).WithEase(Ease.OutQuart)
        .Append(Turn(stageNum, SwingDegrees, SwingSeconds))
        .Append(Turn(stageNum, 0, SettleSeconds))
        .Join(stageNum.Object.TweenScale(RacingLabelScale, animationFrameSeconds))
        .Insert(0, stageNum.TweenColour(RacingLabelColour, fadeDuration))
        .AsTask();

    async Task BringBackStageNum()
    {
        await ResetStageNum();
        punchScaleAction.Play();
    }

    protected override void Depart(StandardCarAIControl driver) => DepartNPCInRandomTime(driver, driver.DestroyToken).Forget();
}
