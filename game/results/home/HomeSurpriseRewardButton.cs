/*
 * Runs the home screen's side card: its offer, its picture and its slides. Setup comes before
 * SlideButtonIn: it clears the marks of the last offer, takes the item, derives the card's type
 * from the reward type and depicts the item as a sprite or as a live model seen through a texture.
 * Once the base class marks the item as obtained, a watch slides the card out and switches it off.
 * Switching off, for whatever reason, also puts the card back at x 0 and clears the model.
 */
namespace App;

/// <summary>How the home card looks for one kind of offer. The camera's pose matters only where the picture is a live model.</summary>
public sealed record HomeSurpriseRewardButtonData(
    ButtonType Type, Sprite CardImage, float SampleSize, Vector3 CameraPos = default, Vector3 CameraRotEuler = default);

/// <summary>The card that slides in at the side of the home screen with one item, and leaves by itself once that is taken.</summary>
public sealed class HomeSurpriseRewardButton : VideoAdButton
{
    public const string CardName = "Card", SampleImageName = "SampleImage", SampleRawImageName = "SampleRawImage";

    internal UiRect rect = null!;
    internal float appearAnchoredPosX = 326, slideDuration = 0.25f;
    internal int disappearDelayMs = 500;
    internal Image smallLight = null!, bigLight = null!, card = null!;
    internal float opacity = 0.3f;
    internal SceneObject sampleImage = null!, sampleRawImage = null!;
    internal SceneObject sampleModelParent = null!, sampleModelCamera = null!;
    internal RenderTexture modelRenderTexture = null!;
    internal Template danceSampleModel = null!;
    internal List<HomeSurpriseRewardButtonData> buttonDataList = [];

    SceneObject? prizeTexture;

    public Dictionary<ButtonType, HomeSurpriseRewardButtonData> ButtonDataDict { get; } = new(new ButtonTypeComparer());

    /// <summary>From the start of the slide in until the start of the slide out, or until the card is switched off.</summary>
    public bool IsShowing { get; private set; }

    public void InitializeDict()
    {
        // Add throws on a repeated key, so the list may hold only one look for each type.
        foreach (var look in buttonDataList) ButtonDataDict.Add(look.Type, look);
    }

    public void Setup(LotteryItemData item)
    {
        Unchecked();
        // Has to follow Unchecked, which paints every image under the card white and would
        // overwrite these alphas.
        smallLight.Alpha = bigLight.Alpha = opacity;
        SetItemData(item);
        // A reward type without a case here leaves the card's type as it was.
        type = item.rewardType switch
        {
            RewardType.WING => ButtonType.Reward,
            RewardType.CHARACTER_CUSTOM => ButtonType.PrizeItem,
            RewardType.BRUMBLE => ButtonType.PrizeBrumble,
            RewardType.BASE_AVATAR => ButtonType.PrizeCharacter,
            RewardType.DANCE => ButtonType.PrizeDance,
            _ => type,
        };
        Depict(item);
        // Without a look for the type, the card keeps the image, picture size and camera pose that
        // it had.
        if (!ButtonDataDict.TryGetValue(type, out var look)) return;
        card.Sprite = look.CardImage;
        // Depict has just stored the picture in use here, so this sizes the one that is seen.
        prizeTexture?.UiRect.Size = new(look.SampleSize);
        (sampleModelCamera.LocalPosition, sampleModelCamera.LocalEuler) = (look.CameraPos, look.CameraRotEuler);
    }

    public void SlideButtonIn()
    {
        IsShowing = true;
        SlideTo(appearAnchoredPosX).Forget();
    }

    public Task SlideButtonOut()
    {
        IsShowing = false;
        return SlideTo(0);
    }

    protected internal override void Reset()
    {
        base.Reset();
        (rect, card) = (UiRect, Object.Child(CardName).Get<Image>());
        (sampleImage, sampleRawImage) = (Object.Child(SampleImageName), Object.Child(SampleRawImageName));
    }

    protected override void OnCreate()
    {
        // Filling the dictionary a second time would throw, so one that is already filled is left
        // alone.
        if (ButtonDataDict.Count == 0) InitializeDict();
    }

    /// <summary>
    /// Unchecked sets Obtained back to false, so the watch can send the card away again after a
    /// later offer.
    /// </summary>
    protected override void OnFirstFrame() =>
        this.Watch(() => Obtained).Where(isTaken => isTaken).Subscribe(_ => Disappear().Forget()).AddTo(this);

    // The start of a race switches the card off wherever it is. The next home screen must find it put away.
    protected override void OnDisabled()
    {
        IsShowing = false;
        // A slide still running would move the card away again after the reset below.
        Tween.KillAllOf(rect);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = 0 };
        sampleModelParent.ClearExhibit();
    }

    protected override void OnDestroy() => modelRenderTexture.Release();

    void Depict(LotteryItemData item)
    {
        // Done for sprites too, or the model of an earlier offer would stay on the stand unseen.
        sampleModelParent.ClearExhibit();
        switch (item.rewardType)
        {
            case RewardType.WING:
                ShowSprite(WingDesignDataManager.Instance().GetRewardSample(item.itemId));
                break;
            case RewardType.CHARACTER_CUSTOM:
                ShowSprite(CustomItemDataManager.Instance().GetRewardSample(item.itemId));
                break;
            case RewardType.BASE_AVATAR:
                ShowSprite(BaseAvatarDataManager.Instance().GetSelectSample(item.itemId));
                break;
            case RewardType.BRUMBLE:
                // The rotator sits on the model itself, so it goes when the stand is cleared.
                ShowModel(BrumbleDataManager.Instance().GetBrumble(item.itemId)).Add<RewardSampleModelRotator>();
                break;
            case RewardType.DANCE:
                var dance = DanceDataManager.Instance().GetDanceData(item.itemId)!;
                // The dances share one model, and only the trigger tells them apart.
                ShowModel(danceSampleModel).GetInTree<Animator>().Fire(dance.TriggerName);
                break;
        }
    }

    void ShowSprite(Sprite sprite) => UsePicture(sampleImage).Get<Image>().Sprite = sprite;

    SceneObject ShowModel(Template model)
    {
        UsePicture(sampleRawImage).Get<RawImage>().Texture = modelRenderTexture;
        return sampleModelParent.Exhibit(model.Build());
    }

    SceneObject UsePicture(SceneObject picture)
    {
        (sampleImage.Active, sampleRawImage.Active) = (picture == sampleImage, picture == sampleRawImage);
        return prizeTexture = picture;
    }

    Task SlideTo(float x)
    {
        // Ends a slide still under way, so that sliding in and sliding out do not pull at the card
        // together.
        Tween.KillAllOf(rect);
        return rect.TweenAnchoredPosition(Axis.X, x, slideDuration).AsTask();
    }

    async Task Disappear()
    {
        await Wait.Milliseconds(disappearDelayMs, DestroyToken);
        await SlideButtonOut();
        // Waits for the slide to end, because switching off runs OnDisabled, which would cut the
        // slide short.
        Object.Active = false;
    }
}
