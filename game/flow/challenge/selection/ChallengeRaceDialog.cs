namespace App;

/// <summary>The challenge races, a card to a page. It opens on the first that the player has not cleared.</summary>
public sealed class ChallengeRaceDialog() : UnfoldingDialog(openSize: new(1080, 1920), foldedSize: new(1080, 0))
{
    internal ChallengeRaceStageButtonList stageButtonList = null!;
    internal ChallengeRaceScrollView scrollView = null!;
    internal Button closeButton = null!;
    internal UiRect headerTransform = null!;
    internal Vector2 openHeaderPos = new(0, 860), closeHeaderPos = Vector2.Zero;

    int currentLevel;

    static DialogEventDispatcher EventDispatcher => DialogEventDispatcher.Instance();

    /// <summary>The player's level, which decides the locks. Set it before showing the dialog.</summary>
    public void SetCurrentLevel(int level) => currentLevel = level;

    public override void Show()
    {
        if (!IsShowing && !IsAnimating) OpenAsync().Forget();
    }

    // In place of the base's, which would park the panel below the screen.
    protected override void OnCreate() => OnClickWhileShowing(closeButton, Close);

    protected override Sequence Fold(bool isOpening)
    {
        closeButtonImage.Alpha = 0;
        return base.Fold(isOpening)
            .Join(headerTransform.TweenAnchoredPosition(isOpening ? openHeaderPos : closeHeaderPos, FoldSeconds));
    }

    static void OnShowChallengeStageRankingEvent(DialogEvent choice) => EventDispatcher.CallDialogEvent(choice);

    static int PageOfNextRace()
    {
        var challenges = ChallengeRaceDataManager.Instance();
        return challenges.GetRaceDataList().TakeWhile(race => challenges.IsCleared(race.Id)).Count();
    }

    async Task OpenAsync()
    {
        Object.Active = true;
        await ShowAnimation(DestroyToken);
        closeButtonImage.Alpha = 1;
        stageButtonList.Load(currentLevel);
        stageButtonList.ObserveGoChallengeRaceStageEvent();
        stageButtonList.ObserveShowChallengeStageRankingEvent();

        // The cards can still be clicked while the dialog folds up, and a second choice would start a second race.
        stageButtonList.GetStageButtons().Select(card => card.OnPushedButtonAsObservable()).Merge().Where(_ => IsShowing)
            .Subscribe(OnCalledEvent).AddTo(this);
        stageButtonList.GetRankingButtons().Select(button => button.OnPushedButtonAsObservable()).Merge().Where(_ => IsShowing)
            .Subscribe(OnShowChallengeStageRankingEvent).AddTo(this);
        scrollView.Focus(PageOfNextRace());
        OnShown.OnNext(this);
        IsShowing = true;
    }

    /// <summary>The choice is made once the list has folded away, or at once should the folding fail.</summary>
    void OnCalledEvent(DialogEvent choice) =>
        SceneFlow.Of(Object).Take(new("challenge chosen", () => ClosedCallEvent(choice), () => EventDispatcher.CallDialogEvent(choice)), DestroyToken);

    async Task ClosedCallEvent(DialogEvent choice)
    {
        await CloseAnimation();
        EventDispatcher.CallDialogEvent(choice);
    }
}
