namespace App;

/// <summary>A card that offers a wing or a vehicle for a full gauge, and shows it as a turning model.</summary>
public sealed class GaugeItemButton : VideoAdButton
{
    /// <summary>The child, with a canvas group of its own, that whites the card out as it pops in.</summary>
    public const string FlashName = "Flash";

    internal Image prizeTexture = null!;
    internal SceneObject adButton = null!;
    internal RawImage rawImage = null!;

    /// <summary>Only a vehicle card has one.</summary>
    internal RewardBrumbleModel? rewardBrumbleModel;

    // Where a wing card puts up its rig, out of every other camera's sight.
    internal Vector3 modelGeneratePos, modelGenerateRotEuler = new(0, 180, 0);
    internal (int Width, int Height) renderTextureSize;

    SceneObject? model;

    public void Setup(LotteryItemData gliderData, Template gliderModel)
    {
        DestroyModel();
        var texture = new RenderTexture(renderTextureSize.Width, renderTextureSize.Height);
        rawImage.Texture = texture;

        // The active scene may be the stage's, which does not live as long as the card.
        model = gliderModel.Build();
        (model.LocalPosition, model.LocalEuler) = (modelGeneratePos, modelGenerateRotEuler);
        Object.Scene!.Add(model);
        model.Destroyed.Subscribe(_ => texture.Release());
        model.Get<GliderRewardButtonModelRenderer>().Setup(texture, WingDesignDataManager.Instance().GetWingData(gliderData.itemId)!);
    }

    public void Setup(LotteryItemData brumbleData) =>
        rewardBrumbleModel!.SetupModel(BrumbleDataManager.Instance().GetBrumble(brumbleData.itemId).Build());

    /// <summary>Takes down a wing card's rig, and its texture with it.</summary>
    public void DestroyModel()
    {
        model?.Destroy();
        model = null;
    }

    public void ChangeKiteTexture() => prizeTexture.Sprite = WingDesignDataManager.Instance().GetRewardSample(ItemId);

    public Task ScaleButtonObject(float value, float duration) => Object.TweenScale(value, duration).AsTask();

    public Task FadeButtonObject(float value, float duration) => Object.Get<CanvasGroup>().TweenAlpha(value, duration).AsTask();

    public Task ShowButtonObject(float value, float duration) =>
        Task.WhenAll(FadeButtonObject(value, duration), ScaleButtonObject(value, duration));

    protected internal override void Reset()
    {
        base.Reset();
        (type, prizeTexture, adButton) = (ButtonType.PrizeItem, Object.Child(SampleName).Get<Image>(), Object.Child(AdButtonName));
    }

    protected override void OnDestroy() => DestroyModel();
}
