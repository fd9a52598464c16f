namespace Device;

/// <summary>The outside services. Each is a stand-in that answers from the device profile; a real SDK would take its place here.</summary>
public static class Outside
{
    static readonly PerRun<IFirebaseRemoteConfig> firebaseRemoteConfig = new(() => new RemoteConfigStandIn());
    static readonly PerRun<IGameAnalytics> gameAnalytics = new(() => new GameAnalyticsStandIn());

    public static IFirebaseRemoteConfig FirebaseRemoteConfig => firebaseRemoteConfig.Value;
    public static IGameAnalytics GameAnalytics => gameAnalytics.Value;
    public static IDataPrivacy DataPrivacy { get; } = new DataPrivacyStandIn();

    /// <summary>The way to a server and back: it ends on a later frame, and fails while offline or when the profile says so.</summary>
    internal static async Task RoundTrip(Fault fault)
    {
        await Wait.NextFrame();
        if (!Phone.Profile.Online) throw new IOException($"{fault} failed: the device is offline.");
        if (Phone.Profile.Faults.Contains(fault)) throw new IOException($"{fault} failed.");
    }
}
