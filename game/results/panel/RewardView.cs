/*
 * Deals lottery items into the slots, slides the heading and the row of slots into view, grows the
 * lights and, after a pause, lets the player cancel. Show fills the two active lists, which
 * callers read to find the cards on offer, and hiding empties them only once everything has slid
 * out. A hide must therefore finish before the next Show, or the lists would mix both offers.
 * OnFrame turns the lights whatever their size: they vanish by being scaled to 0.
 */
namespace App;

/// <summary>A panel that offers several wings or accessories as flat pictures, between two turning lights.</summary>
public sealed class RewardView : Component
{
    const float MoveInSeconds = 0.35f, LightSeconds = 0.25f, CancelFadeSeconds = 1, LightDegreesPerFrame = 1;
    const int CancelDelayMs = 2000;

    internal List<KiteRewardView> kiteRewardViews = [];
    internal SceneObject kiteRewardParent = null!, filter = null!;
    internal Button cancelButton = null!;
    internal float slideDuration;
    internal Image smallLight = null!, bigLight = null!, label = null!;
    internal Vector3 kiteRewardParentInitPos, kiteRewardparentDestPos, prizeLabelInitPos, prizelabelDestPos;

    public List<KiteRewardButton> ActiveKiteRewardButtons { get; } = [];
    public List<KiteRewardView> ActiveKiteRewardView { get; } = [];

    /// <summary>Ends when the player can cancel.</summary>
    public async Task Show(List<LotteryItemData> items)
    {
        foreach (var slot in kiteRewardViews) slot.Object.Active = false;
        // Zip stops at the shorter list: with three slots and two items the third slot stays
        // inactive, and items beyond the last slot are dropped.
        foreach (var (slot, item) in kiteRewardViews.Zip(items))
        {
            await slot.ShowReward(item);
            slot.Object.Get<CanvasGroup>().Alpha = 1;
            ActiveKiteRewardView.Add(slot);
            ActiveKiteRewardButtons.Add(slot.Object.GetInTree<KiteRewardButton>());
        }
        label.Object.Get<CanvasGroup>().Alpha = 1;
        await Task.WhenAll(
            label.Object.TweenLocalPosition(prizelabelDestPos, MoveInSeconds).AsTask(),
            kiteRewardParent.TweenLocalPosition(kiteRewardparentDestPos, MoveInSeconds).AsTask());
        ScaleLights(1).Forget();

        await Wait.Milliseconds(CancelDelayMs, DestroyToken);
        await cancelButton.Face.TweenAlpha(1, CancelFadeSeconds);
        // Conceal kills the fade and puts the alpha back to 0, so this test keeps a button that
        // was hidden in mid-fade from becoming touchable.
        cancelButton.TakeTouches(cancelButton.Face.Alpha >= 1);
    }

    public Task Hide() => Hide(slot => slot.HideKiteRewardsViews());

    public Task HideAfterAd() => Hide(slot => slot.HideKiteRewardsViewAfterAd());

    protected override void OnFrame()
    {
        smallLight.Object.Rotate(0, 0, LightDegreesPerFrame);
        bigLight.Object.Rotate(0, 0, -LightDegreesPerFrame);
    }

    Task Hide(Func<KiteRewardView, Task> makeUntouchable)
    {
        filter.Active = false;
        cancelButton.Conceal();
        return Task.WhenAll(HideSlots(makeUntouchable), ScaleLights(0));
    }

    async Task HideSlots(Func<KiteRewardView, Task> makeUntouchable)
    {
        await Task.WhenAll(kiteRewardViews.Select(makeUntouchable));
        // The loop awaits between slots, and a List that changes during a foreach makes it throw,
        // so it walks a copy.
        foreach (var slot in ActiveKiteRewardView.ToArray()) await SlideOut(slot.Object.Get<SlideUI>());
        await SlideOut(label.Object.Get<SlideUI>());
        (kiteRewardParent.LocalPosition, label.Object.LocalPosition) = (kiteRewardParentInitPos, prizeLabelInitPos);
        ActiveKiteRewardButtons.Clear();
        ActiveKiteRewardView.Clear();
    }

    Task SlideOut(SlideUI element) => element.SinkIfShown(element.Group, slideDuration);

    Task ScaleLights(float scale) => Task.WhenAll(
        smallLight.Object.TweenScale(scale, LightSeconds).AsTask(), bigLight.Object.TweenScale(scale, LightSeconds).AsTask());
}
