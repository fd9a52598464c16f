/*
 * Shows one race on a card and turns a click on either play button into an event that carries the
 * race's id. The list that builds the card fills it through the setters, opens or locks it, and
 * then picks a live or a grey play button. Both play buttons end in OnPushedButton, which sends
 * GoRaceStageEvent, so SetGoRaceStageEvent has to run before the card is offered for clicking. The
 * scroll view calls Focus and UnFocus as its pages turn.
 */
using System.Globalization;

namespace App;

/// <summary>The card of one challenge race. It starts under its lock, with play buttons that ignore clicks.</summary>
public sealed class ChallengeRaceStageButton : Component
{
    const float FocusScale = 1.1f, FocusSeconds = 0.5f;
    const int SampleWidth = 972, SampleHeight = 900;

    /// <summary>The part that grows while the card has the focus.</summary>
    internal SceneObject stageBase = null!;

    internal Text stageLevel = null!, targetTime = null!, bestTime = null!;
    internal List<Text> nameList = [];
    internal Image streetView = null!, itemImage = null!, check = null!, rewardLabel = null!;
    internal SceneObject rankingButton = null!;
    internal RawImage sampleImage = null!;

    // The two ways to play: after a video, or free.
    internal SceneObject playButton = null!;
    internal Button videoButton = null!, noVideoButton = null!;
    internal Image start = null!, adStart = null!, adVideoImage = null!;
    internal Colour disableColor = new(0.8f, 0.8f, 0.8f, 1);

    // The lock: a cover and a caption, each with the level that opens the race.
    internal Image disableButton = null!;
    internal SceneObject unlockTextBase = null!;
    internal Text levelText = null!, unlockLevelText = null!;

    readonly Subject<DialogEvent> OnPushedButtonEvent = new();
    RenderTexture? sampleRenderer;
    Tween? scale;

    public GoChallengeRaceStageEvent GoRaceStageEvent { get; private set; } = null!;
    public ChallengeStageRankingButton RankingButton => rankingButton.Get<ChallengeStageRankingButton>();

    static ChallengeRaceDataManager Challenges => ChallengeRaceDataManager.Instance();

    public Observable<DialogEvent> OnPushedButtonAsObservable() => OnPushedButtonEvent;

    public void OnPushedButton() => OnPushedButtonEvent.OnNext(GoRaceStageEvent);

    /// <summary>
    /// Each call adds another event component to the card's object, and later clicks send the
    /// newest.
    /// </summary>
    public void SetGoRaceStageEvent(int raceId) => (GoRaceStageEvent = Object.Add<GoChallengeRaceStageEvent>()).setId(raceId);

    public void SetStageLevel(int raceId) => stageLevel.Value = Written(raceId);

    public void SetStreetView(Sprite picture) => streetView.Sprite = picture;

    public void SetNames(IEnumerable<string> names)
    {
        // Zip stops at the shorter side: with three labels and two names, the third label keeps
        // its old text.
        foreach (var (label, name) in nameList.Zip(names)) label.Value = name;
    }

    public void SetTargetTime(int seconds) => targetTime.Value = Challenges.SetSecondsToTime(seconds);

    public void SetBestTime(int seconds) => bestTime.Value = Challenges.SetSecondsToTime(seconds);

    public void SetRewardItemImage(int rewardId) => itemImage.Sprite = CustomItemDataManager.Instance().GetRewardSample(rewardId);

    /// <summary>A tick for a prize that is won, and otherwise its label.</summary>
    public void SetUpperLeftImage(int rewardId)
    {
        var isWon = Challenges.HasRewardItem(rewardId);
        (check.Object.Active, rewardLabel.Object.Active) = (isWon, !isWon);
    }

    public void SetRankedPlayerRenderTexture()
    {
        // The card owns this texture. Releasing the old one first means that repeated calls hold
        // only one at a time, and OnDestroy releases the last.
        sampleRenderer?.Release();
        sampleImage.Texture = sampleRenderer = new(SampleWidth, SampleHeight);
    }

    public void ChangeUnlockLevel(int level) => unlockLevelText.Value = Written(level);

    public void SetLockLevel(int level) => levelText.Value = Written(level);

    public void LockPlayButton() => rankingButton.Active = playButton.Active = false;

    public void Unlock() => disableButton.Object.Active = unlockTextBase.Active = false;

    /// <summary>
    /// Enables exactly one button: the free one on a first play, the video one afterwards. OnCreate
    /// disables both, so a card that never gets here ignores clicks on them.
    /// </summary>
    public void SetActiveButton(bool isFirstPlay)
    {
        ShowPlayButton(isFirstPlay);
        (noVideoButton.Enabled, videoButton.Enabled) = (isFirstPlay, !isFirstPlay);
    }

    /// <summary>Shows the button grey, and leaves it deaf.</summary>
    public void SetDisableButton(bool isFirstPlay)
    {
        // Only visibility and colour change here. The buttons are deaf because OnCreate disabled
        // them, so this relies on SetActiveButton not having run on the card before.
        ShowPlayButton(isFirstPlay);
        Graphic[] pictures = [videoButton.TargetGraphic!, adStart, adVideoImage, noVideoButton.TargetGraphic!, start];
        foreach (var picture in pictures) picture.Colour = disableColor;
    }

    public void Focus()
    {
        // Jumps a running growth to its end, so that two tweens never drive the scale at once.
        scale?.Complete();
        scale = stageBase.TweenScale(FocusScale, FocusSeconds);
    }

    public void UnFocus()
    {
        // The tween has to end before the reset, or its next step would overwrite the normal size.
        scale?.Complete();
        stageBase.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        videoButton.Enabled = noVideoButton.Enabled = false;
        videoButton.Clicked.Merge(noVideoButton.Clicked).Subscribe(_ => OnPushedButton()).AddTo(this);
    }

    protected override void OnDestroy() => sampleRenderer?.Release();

    static string Written(int number) => number.ToString(CultureInfo.InvariantCulture);

    void ShowPlayButton(bool isFirstPlay) => (noVideoButton.Object.Active, videoButton.Object.Active) = (isFirstPlay, !isFirstPlay);
}
