/*
 * Answers ad calls from the device profile, with events that come a frame or more after the call.
 * Load puts a format into the loaded set if the profile has supply, Show takes it out and
 * publishes an AdShow, and PlayAsync reports the course of that overlay up to Hidden. The sets go
 * by format and ignore the unit, so two units of one format share one ad. Banners load the same
 * way but appear and vanish through BannerVisibility messages.
 */
namespace Device;

/// <summary>Plays placeholder ads, as the profile's <c>ads</c> and <c>online</c> allow.</summary>
sealed class AdMediationStandIn : IAdMediation
{
    const string Service = "ads", Network = "stand-in";
    const double RevenuePerAd = 0.01;

    readonly Subject<Unit> initialized = new();
    readonly Subject<AdEvent> events = new();
    readonly HashSet<AdFormat> loading = [], loaded = [];
    AdShow? playing;
    bool? hasConsent;
    bool isBannerWanted;
    string bannerPlacement = "";

    public Observable<Unit> Initialized => initialized;
    public Observable<AdEvent> Events => events;
    public string CountryCode => Phone.Facts.Country;

    /// <summary>
    /// AdSupply.Fail counts as fill: such ads load, and it is Show that then fails.
    /// </summary>
    static bool HasFill => Phone.Profile is { Online: true, Ads: not AdSupply.None };

    public void Initialize(string sdkKey)
    {
        Journal.Write(Service, "initialize");
        // The subject replays nothing, so the frame's delay lets a caller subscribe right after
        // this call and still be told.
        Observable.NextFrame().Subscribe(initialized.OnNext);
    }

    public void SetHasUserConsent(bool consented)
    {
        hasConsent = consented;
        Journal.Write(Service, "consent", consented);
    }

    public void CreateBanner(string unit)
    {
        Journal.Write(Service, "createBanner");
        LoadAsync(AdFormat.Banner).Forget();
    }

    public void SetBannerPlacement(string unit, string placement)
    {
        bannerPlacement = placement;
        Journal.Write(Service, "bannerPlacement", placement);
    }

    public void SetBannerParameter(string unit, string key, string value) => Journal.Write(Service, "bannerParameter", key, value);

    public void ShowBanner(string unit)
    {
        Journal.Write(Service, "showBanner");
        isBannerWanted = true;
        ShowBannerAsync(unit).Forget();
    }

    public void HideBanner(string unit)
    {
        Journal.Write(Service, "hideBanner");
        isBannerWanted = false;
        Messages.Publish(new BannerVisibility(false));
    }

    public bool IsReady(AdFormat format, string unit)
    {
        // Losing supply drops the loaded ads of all formats, so they must be loaded again once it
        // returns.
        if (!HasFill) loaded.Clear();
        return loaded.Contains(format);
    }

    public void Load(AdFormat format, string unit)
    {
        Journal.Write(Service, "load", $"{format}");
        LoadAsync(format).Forget();
    }

    public void Show(AdFormat format, string unit, string placement)
    {
        Journal.Write(Service, "show", $"{format}", placement);
        // Remove comes first, so a refused show uses up its ad too: an interstitial asked for
        // during a video fails and must be loaded anew.
        var canPlay = loaded.Remove(format) && playing is null && Phone.Profile.Ads != AdSupply.Fail;
        if (canPlay) PlayAsync(new(format), unit, placement).Forget();
        else Observable.NextFrame().Subscribe(_ => Raise(format, AdEventKind.FailedToDisplay));
    }

    public void ShowDebugger()
    {
        Journal.Write(Service, "showDebugger");
        Messages.Publish(new AdStatusPanel($"""
            Supply: {Phone.Profile.Ads}
            Online: {Phone.Profile.Online}
            Country: {CountryCode}
            Consent: {hasConsent?.ToString() ?? "not set"}
            {string.Join('\n', Enum.GetValues<AdFormat>().Select(each => $"{each}: {(loaded.Contains(each) ? "loaded" : "empty")}"))}
            """));
    }

    async Task LoadAsync(AdFormat format)
    {
        // A second request during a pending load joins it, so one Loaded or LoadFailed answers
        // both.
        if (!loading.Add(format)) return;
        await Wait.NextFrame();
        // The next ad of the format now playing becomes ready only after that show is over.
        if (playing?.Format == format) await Wait.Until(() => playing is null);
        loading.Remove(format);
        if (HasFill) loaded.Add(format);
        Raise(format, HasFill ? AdEventKind.Loaded : AdEventKind.LoadFailed);
    }

    async Task ShowBannerAsync(string unit)
    {
        await LoadAsync(AdFormat.Banner);
        // HideBanner may have been called while the load was awaited.
        if (!isBannerWanted || !HasFill) return;
        Messages.Publish(new BannerVisibility(true));
        Raise(AdFormat.Banner, AdEventKind.RevenuePaid, new(RevenuePerAd, Network, unit, bannerPlacement));
    }

    async Task PlayAsync(AdShow show, string unit, string placement)
    {
        // Set before the first await, so a second Show in the same frame already finds it.
        playing = show;
        using (Input.BlockBackKey())
        {
            Messages.Publish(show);
            await Wait.NextFrame();
            Raise(show.Format, AdEventKind.Displayed);
            Raise(show.Format, AdEventKind.RevenuePaid, new(RevenuePerAd, Network, unit, placement));
            await show.Ended();
        }
        // Cleared before the closing events, so that a handler of Hidden can start another show.
        playing = null;
        // A video dismissed after 2 of its 3 seconds gives only Hidden; one dismissed at 3.2,
        // during the farewell, still gives Rewarded first.
        if (show is { Format: AdFormat.RewardedVideo, IsWatched: true }) Raise(show.Format, AdEventKind.Rewarded);
        Raise(show.Format, AdEventKind.Hidden);
    }

    void Raise(AdFormat format, AdEventKind kind, AdInfo? info = null) => events.OnNext(new(format, kind, info));
}
