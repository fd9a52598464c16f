using Corvaly;

namespace App;

/// <summary>A card that offers an accessory and, once that is taken, turns over to offer its colour variants.</summary>
public sealed class PrizeItemButton : VideoAdButton
{
    const float StepSeconds = 0.2f, FlashOutSeconds = 0.5f;

    /// <summary>The one layout whose captions change with the face.</summary>
    const int CaptionedUIType = 3;

    internal Image prizeItemBG = null!, prizeTexture = null!, text = null!;
    internal SceneObject adButton = null!;

    internal Image colorVariationBG = null!, textBack = null!, originPrizeTexture = null!, originChecked = null!;
    internal Image colorVariationPrize1 = null!, colorVariationPrize2 = null!;
    internal Image colorVariation1Plus = null!, colorVariation2Plus = null!;
    internal SceneObject adButtonBack = null!, flashImage = null!;

    CancellationTokenSource? turn;

    /// <summary>From the middle of the turn until the card is set back to its front face.</summary>
    public bool IsColorVariation { get; private set; }

    public bool IsTurning => turn is not null;

    /// <summary>Whether there is enough to fill the back face. A card without does not turn.</summary>
    public bool HasColorVariations => Variants.Count >= 2;

    /// <summary>Nothing is left to take from the card.</summary>
    public bool IsFinished => Obtained && (IsColorVariation || !HasColorVariations);

    static bool SwitchesCaptions => ServiceLocator.Get<GFRemoteConfigService>().GetGameUIType() == CaptionedUIType;

    IReadOnlyList<OtherColorsCustomItemList.ItemData> Variants =>
        OtherColorsItemDataManager.Instance().GetItemData(ItemId)?.ItemList ?? [];

    CanvasGroup BackFace => colorVariationBG.Object.Get<CanvasGroup>();

    public void ChangePrizeTexture() => prizeTexture.Sprite = CustomItemDataManager.Instance().GetRewardSample(ItemId);

    public void ChangePrizeColorVariationTextures()
    {
        originPrizeTexture.Sprite = CustomItemDataManager.Instance().GetRewardSample(ItemId);
        ChangePrizeColorVariationTexture(colorVariationPrize1, Variants.ElementAtOrDefault(0));
        ChangePrizeColorVariationTexture(colorVariationPrize2, Variants.ElementAtOrDefault(1));
    }

    public void ChangePrizeColorVariationTexture(Image target, OtherColorsCustomItemList.ItemData? item)
    {
        if (item is not null) target.Sprite = item.Sample;
    }

    public void ChangeButtonDisplay(bool free) => adButton.Active = !free;

    public override void Unchecked()
    {
        base.Unchecked();
        BackFace.Alpha = 0;
    }

    public override void Checked()
    {
        base.Checked();
        if (IsColorVariation) originChecked.Alpha = colorVariation1Plus.Alpha = colorVariation2Plus.Alpha = 0;
    }

    /// <summary>A flash, a quarter turn, the faces swap, another quarter turn. The card takes no touches meanwhile.</summary>
    public async Task ColorVariationAnimation()
    {
        var stopped = (turn = new()).Token;
        if (SwitchesCaptions) text.Object.Active = false;
        await FadeFlashImage(1, StepSeconds).WaitAsync(stopped);
        (IsColorVariation, type) = (true, ButtonType.ColorVariationPrizeItem);
        Unchecked();
        await RotateButtonObject(90).WaitAsync(stopped);
        SwitchToColorVariationUI().Forget();
        await RotateButtonObject(180).WaitAsync(stopped);
        EnableButtons(true);
        turn = null;
    }

    /// <summary>Leaves a turn where it is, so that none of its later steps can follow the card into the next result.</summary>
    public void StopTurning()
    {
        turn?.Cancel();
        turn = null;
        foreach (var animated in (SceneElement[])[Object, BackFace, flashImage.Get<Image>()]) Tween.KillAllOf(animated);
    }

    public Task SwitchToColorVariationUI()
    {
        SwitchGetButtonImage(true);
        SwitchToColorVariationTexture().Forget();
        return FadeFlashImage(0, FlashOutSeconds);
    }

    public Task SwitchToColorVariationTexture()
    {
        ChangePrizeColorVariationTextures();
        return Task.WhenAll(FadePrizeItemBG(0, 0), FadePrizeItemTexture(0, 0), FadeColorVariationBG(1, StepSeconds));
    }

    /// <summary>The front's pictures come back with the next <see cref="Unchecked"/>.</summary>
    public void SwitchToOriginPrizeItemUI()
    {
        StopTurning();
        (IsColorVariation, type) = (false, ButtonType.PrizeItem);
        flashImage.Active = false;
        if (SwitchesCaptions) text.Object.Active = true;
        RotateButtonObject(0).Forget();
        SwitchGetButtonImage(false);
    }

    public void SwitchGetButtonImage(bool isColorVariation)
    {
        adButton.Active = !isColorVariation;
        adButtonBack.Active = isColorVariation;
        if (SwitchesCaptions) textBack.Object.Active = isColorVariation;
        adButtonBack.Get<Image>().CatchesHits = colorVariationBG.CatchesHits = isColorVariation;
    }

    public Task FadePrizeItemBG(float value, float duration) => FadeImage(prizeItemBG, value, duration);

    public Task FadePrizeItemTexture(float value, float duration) => FadeImage(prizeTexture, value, duration);

    public Task FadeColorVariationBG(float value, float duration) => BackFace.TweenAlpha(value, duration).AsTask();

    public Task FadeFlashImage(float value, float duration)
    {
        // Unchecking makes even a hidden flash opaque.
        if (!flashImage.Active) (flashImage.Active, flashImage.Get<Image>().Alpha) = (true, 0);
        return FadeImage(flashImage.Get<Image>(), value, duration);
    }

    public Task FadeImage(Image target, float value, float duration) => target.TweenAlpha(value, duration).AsTask();

    public Task RotateButtonObject(float angle) => Object.TweenLocalEuler(new(0, angle, 0), StepSeconds).AsTask();

    protected internal override void Reset()
    {
        base.Reset();
        (type, prizeTexture, adButton) = (ButtonType.PrizeItem, Object.Child(SampleName).Get<Image>(), Object.Child(AdButtonName));
    }
}
