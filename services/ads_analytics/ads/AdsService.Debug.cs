/*
 * Gives debug builds a menu page for trying out ads and an overlay of their states. AddDebugMenu,
 * called at the service's first frame, arranges for the overlay and registers the page, whose
 * items can show or hide it again.
 */
namespace Corvaly;

// The debug page "Ads" and the overlay of the three formats' states.
public abstract partial class AdsService
{
    SceneObject? adStatesDisplyObject;

    static DebugMenuService DebugMenuService => ServiceLocator.Get<DebugMenuService>();

    public void AddDebugMenu()
    {
        if (!Debug.isDebugBuild) return;
        DeferredShowDebugAdState();
        // The interstitial and video items use the public methods, so the interval, the music and
        // the analytics apply to them too, with "debug" as placement.
        DebugMenuService.AddDebugMenu(new("Ads",
        [
            new DebugMenu.Item("Show Debug View", ShowDebugViewImpl),
            new DebugMenu.Item("Show BannerAd", ShowBannerAdImpl),
            new DebugMenu.Item("Hide BannerAd", HideBannerAdImpl),
            new DebugMenu.Item("Show InterstitialAd", () => ShowInterstitialAdIfPossible("debug").Forget()),
            new DebugMenu.Item("Show RewardedVideoAd", () => ShowRewardedVideoAd("debug").Forget()),
            new DebugMenu.Item("Show Ads States", ShowDebugAdState),
            new DebugMenu.Item("Hide Ads States", HideDebugAdState),
        ]));
    }

    /// <summary>Shows the overlay as soon as the debug menu has a canvas for it.</summary>
    public void DeferredShowDebugAdState()
    {
        if (DebugMenuService.DebugMenuCanvas.Exists()) ShowDebugAdState();
        else this.Watch(() => DebugMenuService.DebugMenuCanvas).Where(canvas => canvas.Exists()).Subscribe(_ => ShowDebugAdState());
    }

    public void ShowDebugAdState()
    {
        // Both the deferred call and the menu item come here; only one overlay may exist.
        if (adStatesDisplyObject.Exists()) return;
        adStatesDisplyObject = SceneObject.Spawn(nameof(AdStatesDisplay), DebugMenuService.DebugMenuCanvas);
        var display = adStatesDisplyObject.Add<AdStatesDisplay>();
        // Tied to the display, so the subscription ends with the overlay.
        display.OnAdStatesClickedAsObservable().Subscribe(_ => ShowDebugViewImpl()).AddTo(display);
    }

    public void HideDebugAdState()
    {
        adStatesDisplyObject?.Destroy();
        adStatesDisplyObject = null;
    }
}
