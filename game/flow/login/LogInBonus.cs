using static App.LoginBonusItemList;

namespace App;

/// <summary>The login bonus as cards along a road. If a day is due, a little car drives to its card for the prize.</summary>
public sealed partial class LogInBonus() : UnfoldingDialog(openSize: new(1080, 1200), foldedSize: new(1080, 300))
{
    const float FoldedTitleY = 75, RevealSeconds = 0.5f;

    internal Image bgText = null!;
    internal UiRect bgTextTransform = null!;
    internal DialogButton closeButton = null!;

    /// <summary>Where the title and the close button stand on the open panel.</summary>
    internal float textMoveY = 440;

    internal int delayBeforeProcessingMs = 1500, delayBeforeCheckMs = 1000, delayBeforeFocusNextMs;

    int unixTimeLast;

    public override void Show()
    {
        if (IsShowing || IsAnimating) return;
        Object.Active = true;
        OnShown.OnNext(this);
        IsShowing = true;
    }

    /// <summary>The time from which the next day's card counts down.</summary>
    public void SetLastLoginTime(int time) => unixTimeLast = time;

    /// <summary>Plays one opening. <paramref name="times"/> is the day to claim, or without a bonus the last one claimed.</summary>
    public async Task LogInProcessing(IReadOnlyList<BonusItemData> list, int times, bool bonus, CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        Setup(list, times, bonus);
        var (today, tomorrow) = (cards[times - 1], cards.ElementAtOrDefault(times));
        if (!bonus)
        {
            ShowStanding(times, today, tomorrow);
            ShowAnimation(cancellation).Forget();
            return;
        }
        await ShowAnimation(cancellation);
        await MoveScrollViewContents(times, animate: true);
        await ItemObtainProcessing(times, today, tomorrow, cancellation);
    }

    /// <summary>At once, for an opening that could not be played.</summary>
    public void RevealCloseButton() => FadeInCloseButton(0).Forget();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        IsOutsideTouchCloseEnabled = false;
        closeButton.OnClickAsObservable().Subscribe(_ => Close()).AddTo(this);

        // The debug menu shows the dialog with no days to play, and it must still get its close button.
        if (IsShowing && cards.Count == 0) Task.WhenAll(ShowAnimation(DestroyToken), FadeInCloseButton(0)).Forget();
    }

    protected override Sequence Fade(float alpha, float toY) => base.Fade(alpha, toY).Join(FadeBGText(alpha));

    protected override Sequence Fold(bool isOpening)
    {
        closeButton.Object.Active = isOpening;
        return base.Fold(isOpening)
            .Join(bgTextTransform.Object.TweenLocalPosition(Axis.Y, isOpening ? textMoveY : FoldedTitleY, FoldSeconds))
            .Join(closeButton.Object.TweenLocalPosition(Axis.Y, textMoveY, FoldSeconds));
    }

    Tween FadeBGText(float to) => bgText.TweenAlpha(to, FadeSeconds);

    void ShowStanding(int times, LogInBonusCard today, LogInBonusCard? tomorrow)
    {
        MoveScrollViewContents(times, animate: false).Forget();
        today.SetFilterColor(Colour.White);
        FocusCard(tomorrow ?? today);
        tomorrow?.ShowTimer(0);
        brumbleSpriteAnimator.Enabled = true;
        FadeInCloseButton(0).Forget();
    }

    async Task ItemObtainProcessing(int times, LogInBonusCard today, LogInBonusCard? tomorrow, CancellationToken cancellation)
    {
        await Wait.Milliseconds(delayBeforeProcessingMs, cancellation);
        await MoveBrumbleParent(times).AsTask(cancellation);
        brumbleSpriteAnimator.Enabled = true;
        await FocusCardAnimation(today).AsTask(cancellation);
        await Wait.Milliseconds(delayBeforeCheckMs, cancellation);
        AddBonusItem(today);
        if (tomorrow is not null)
        {
            await Wait.Milliseconds(delayBeforeFocusNextMs, cancellation);
            tomorrow.ShowTimer(RevealSeconds);
            _ = Tween.Sequence(this).Join(FocusCardAnimation(tomorrow)).Join(UnfocusCardAnimation(today));
        }
        await FadeInCloseButton(RevealSeconds);
        cancellation.ThrowIfCancellationRequested();
    }

    static void AddBonusItem(LogInBonusCard card)
    {
        LoginBonusItemDataManager.Instance().AddMyItemIdList(card.Data.Id);
        card.Checked();
    }

    async Task FadeInCloseButton(float seconds)
    {
        await closeButtonImage.TweenAlpha(1, seconds);
        closeButtonImage.CatchesHits = true;
    }
}
