namespace Device;

/// <summary>
/// The outside services. Each is a stand-in that answers from the device profile; a real SDK would take its place here.
/// </summary>
public static class Outside
{
    static readonly PerRun<Services> services = new(() => new());

    public static IAdMediation AdMediation { get => services.Value.AdMediation; set => services.Value.AdMediation = value; }
    public static IAdvertisingId AdvertisingId { get => services.Value.AdvertisingId; set => services.Value.AdvertisingId = value; }
    public static IWeb Web { get => services.Value.Web; set => services.Value.Web = value; }
    public static IFirebaseRemoteConfig FirebaseRemoteConfig => services.Value.FirebaseRemoteConfig;
    public static IFirebaseAnalytics FirebaseAnalytics => services.Value.FirebaseAnalytics;
    public static IGameAnalytics GameAnalytics => services.Value.GameAnalytics;
    public static IAudienceNetwork AudienceNetwork { get; } = new AudienceNetworkStandIn();
    public static IAdjust Adjust { get; } = new AdjustStandIn();
    public static IDataPrivacy DataPrivacy { get; } = new DataPrivacyStandIn();
    public static IStoreReview StoreReview { get; } = new StoreReviewStandIn();

    /// <exception cref="TypeInitializationException">The phone lacks what push messages need.</exception>
    public static IPushMessaging PushMessaging => Phone.Profile.Faults.Contains(Fault.PushMessaging)
        ? throw new TypeInitializationException(nameof(IPushMessaging), null)
        : services.Value.PushMessaging;

    public static ITenjin Tenjin(string apiKey) => new TenjinStandIn(apiKey);

    /// <summary>The way to a server and back takes a frame. It fails while offline, and fails or hangs as the profile says.</summary>
    internal static async Task RoundTrip(Fault fault)
    {
        await Wait.NextFrame();
        if (IsUnanswered(fault)) await Wait.While(() => IsUnanswered(fault));
        if (!Phone.Profile.Online) throw new IOException($"{fault} failed: the device is offline.");
        if (Phone.Profile.Faults.Contains(fault)) throw new IOException($"{fault} failed.");
    }

    internal static bool IsUnanswered(Fault fault) => Phone.Profile.Unanswered.Contains(fault);

    sealed class Services
    {
        public IAdMediation AdMediation = new AdMediationStandIn();
        public IAdvertisingId AdvertisingId = new NoAdvertisingId();
        public IWeb Web = new DesktopWeb();
        public readonly RemoteConfigStandIn FirebaseRemoteConfig = new();
        public readonly FirebaseAnalyticsStandIn FirebaseAnalytics = new();
        public readonly GameAnalyticsStandIn GameAnalytics = new();
        public readonly PushMessagingStandIn PushMessaging = new();
    }
}
