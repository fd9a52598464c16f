/*
 * Lays out the login bonus's road for one opening and supplies the movements that the dialog plays
 * on it. Setup must run first, as it fills the card list that the dialog then indexes. Days count
 * from 1 and slots from 0, so the card of day "times" is at index times - 1.
 */
using static App.LoginBonusItemList;

namespace App;

// The road and what stands on it. Cards, car and flag each have a first slot, and go on from it by one step a day.
public sealed partial class LogInBonus
{
    const float DriveSeconds = 0.5f;

    internal ScrollView scrollRect = null!;
    internal UiRect contentsParent = null!, road = null!, brumbleParentRect = null!, flagRect = null!;
    internal LogInContentsSizeFitter cardParent = null!, roadParent = null!;
    internal Template cardTemplate = null!;
    internal Animator brumbleSpriteAnimator = null!;
    internal Vector2 unitDist, cardInitPos, brumbleParentInitPos, flagInitPos;

    internal Vector3 focusScale;
    internal float focusedCardPosY, scrollDuration, focusDuration = 1;

    readonly List<LogInBonusCard> cards = [];

    static bool JudgeExistNextBonus(int listCount, int focusCardIndex) => focusCardIndex < listCount - 1;

    void Setup(IReadOnlyList<BonusItemData> list, int times, bool bonus)
    {
        // "times" must be at least 1 and at most the number of days. On day 3 the card in focus is
        // at index 2.
        GenerateCards(list, focusCardIndex: times - 1);
        ExtendRoad(list.Count);
        SetBrumbleParentPos(times, bonus);
        SetFlagPos(times);
        // On the last day no card follows, so the flag is hidden: with 7 days, index 6 is not
        // below 6.
        flagRect.Object.Active = JudgeExistNextBonus(list.Count, times - 1);
    }

    void GenerateCards(IReadOnlyList<BonusItemData> list, int focusCardIndex)
    {
        cards.Clear();
        // Sorting by day makes the slot match the day, whatever order the list comes in.
        foreach (var (slot, day) in list.OrderBy(day => day.Day).Index())
        {
            var card = cardTemplate.Instantiate(cardParent).Get<LogInBonusCard>();
            card.Rect.AnchoredPosition = cardInitPos + slot * unitDist;
            card.Setup(day, unixTimeLast);
            if (slot == focusCardIndex) card.SetFilterColor(Colour.Clear);
            if (LoginBonusItemDataManager.Instance().IsReceivedByDay(day.Day)) card.Checked();
            cards.Add(card);
        }
    }

    void ExtendRoad(int days)
    {
        // Adds to the present width, so it is meant to run once per dialog. The road must change
        // before the two fitters below, which take their width from a road.
        road.SizeDelta += new Vector2((days - Const.DEFAULT_NUM_OF_LOG_IN_BONUS_ITEM) * unitDist.X, 0);
        cardParent.ReflectContentsSize();
        roadParent.ReflectContentsSize();
    }

    /// <summary>With a bonus to claim it waits one slot back, and drives up to the day.</summary>
    void SetBrumbleParentPos(int times, bool bonus) =>
        brumbleParentRect.AnchoredPosition = brumbleParentInitPos + (bonus ? times - 1 : times) * unitDist;

    void SetFlagPos(int times) => flagRect.AnchoredPosition = flagInitPos + times * unitDist;

    /// <summary>Brings that day's card to where the first one starts. From then on the player may scroll.</summary>
    async Task MoveScrollViewContents(int times, bool animate)
    {
        // The contents move left as the days go on: with steps of 200, day 3 gives -400.
        var target = -(times - 1) * unitDist;
        if (animate) await contentsParent.TweenAnchoredPosition(target, scrollDuration);
        else contentsParent.AnchoredPosition = target;
        scrollRect.ScrollsHorizontally = true;
    }

    /// <summary>
    /// Ends where a dialog without a bonus puts the car from the start, one step beyond its waiting
    /// place.
    /// </summary>
    Tween MoveBrumbleParent(int times) =>
        brumbleParentRect.TweenAnchoredPosition(brumbleParentInitPos + times * unitDist, DriveSeconds);

    Tween FocusCardAnimation(LogInBonusCard card) =>
        MoveCard(card, focusedCardPosY, focusScale, light: Colour.White, filter: Colour.Clear);

    /// <summary>
    /// Goes back to the first card's height, which suits the other cards only while unitDist has no
    /// Y part.
    /// </summary>
    Tween UnfocusCardAnimation(LogInBonusCard card) =>
        MoveCard(card, cardInitPos.Y, Vector3.One, light: Colour.Clear, filter: Colour.White);

    /// <summary>
    /// Jumps to the end of the same animation, so a card focused at once looks like one focused
    /// gradually.
    /// </summary>
    void FocusCard(LogInBonusCard card) => FocusCardAnimation(card).Complete();

    Tween MoveCard(LogInBonusCard card, float y, Vector3 scale, Colour light, Colour filter) => Tween.Sequence(card)
        .Join(card.Rect.TweenAnchoredPosition(Axis.Y, y, focusDuration))
        .Join(card.Object.TweenScale(scale, focusDuration))
        .Join(card.BackLight.TweenColour(light, focusDuration))
        .Join(card.FilterImage.TweenColour(filter, focusDuration));
}
