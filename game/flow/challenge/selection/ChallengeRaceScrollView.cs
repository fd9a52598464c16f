namespace App;

/// <summary>Pages through the race cards: a drag turns one page at most, and the card that it ends on grows.</summary>
public sealed class ChallengeRaceScrollView : ScrollView
{
    const float TurnSeconds = 0.25f;

    // Shifts to the right that even out the room beside a card with a neighbour on one side only.
    const float MiddlePageOffset = 25, LastPageOffset = 55;

    /// <summary>The share of the whole row that a drag must exceed to turn the page.</summary>
    internal float threshold = 0.02f;

    Tween? move;
    int currentPage;
    float touchBeginPos;

    IReadOnlyList<SceneObject> Cards => Content.Object.Children;
    ChallengeRaceStageButton? CurrentCard => Cards.ElementAtOrDefault(currentPage)?.Get<ChallengeRaceStageButton>();

    public void Focus(int page)
    {
        if (Cards is not [var first, ..]) return;
        currentPage = Math.Clamp(page, 0, Cards.Count - 1);
        var offset = currentPage == 0 ? 0 : currentPage == Cards.Count - 1 ? LastPageOffset : MiddlePageOffset;
        move = Content.Object.TweenLocalPosition(Axis.X, offset - first.UiRect.SizeDelta.X * currentPage, TurnSeconds);
        CurrentCard!.Focus();
    }

    public void UnForcus() => CurrentCard?.UnFocus();

    public override void OnDragBegin(PointerEvent pointer)
    {
        LeavePage();
        base.OnDragBegin(pointer);
        touchBeginPos = Position.X;
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        StopMovement();
        var travel = Position.X - touchBeginPos;
        Focus(MathF.Abs(travel) > threshold ? currentPage + MathF.Sign(travel) : currentPage);
    }

    /// <summary>A turn of the wheel is a page, or the row would come to rest between two cards.</summary>
    public override void OnWheel(float notches)
    {
        if (move is { IsPlaying: true }) return;
        LeavePage();
        Focus(currentPage - MathF.Sign(notches));
    }

    void LeavePage()
    {
        move?.Complete();
        UnForcus();
    }
}
