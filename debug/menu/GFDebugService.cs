namespace Corvaly;

/// <summary>Adds the framework's own pages to the debug menu, once, in debug builds. Without them, the game plays on.</summary>
[SideShow("debug pages")]
public sealed partial class GFDebugService : Service<GFDebugService>
{
    bool isStarted;

    static DebugMenuService Menu => ServiceLocator.Get<DebugMenuService>();
    static GFAdsService Ads => ServiceLocator.Get<GFAdsService>();
    static FirebaseRemoteConfigService RemoteSource => ServiceLocator.Get<FirebaseRemoteConfigService>();

    public async Task InitailzieAsync()
    {
        if (isStarted || !Debug.isDebugBuild) return;
        isStarted = true;
        await AddGFRegisteredDialogMenuAsync();
        AddGFMenu();
    }

    static void AddGFMenu()
    {
        Menu.AddDebugMenu(new("[GF] RemoteConfig",
        [
            Switch("Use Remote Data", "use_remote_data", true, on => RemoteSource.UseRemoteData = on),
        ]));
        Menu.AddDebugMenu(new("[GF] Ads",
        [
            Switch("Never Ready Ads", "never_ready_ads", false, on => Ads.NeverReadyAds = on),
            Switch("Fail Show Ads", "fail_show_ads", false, on => Ads.FailShowAds = on),
            new DebugMenu.Item("Increment Conversion value", () => Ads.IncrementConversionValue()),
            new DebugMenu.Item("Check Conversion value", () => Menu.ShowDebugMessage($"Conversion Value: {Ads.GetConversionValue()}")),
        ]));
    }

    /// <summary>The saved state is shown again in the next run, but only a flip applies it.</summary>
    static DebugMenu.ToggleItem Switch(string label, string key, bool defaultValue, Action<bool> apply) =>
        new(label, new(key, defaultValue, ShouldSave: true), item => apply(((DebugMenu.ToggleItem)item).IsOn));
}
