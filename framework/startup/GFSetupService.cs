namespace Corvaly;

/// <summary>
/// Brings the framework up, in two fixed sequences. Each step sets its service up through the locator, so a side show
/// whose step fails is left out and the sequence goes on; a step of any other service that fails ends its sequence, as
/// the game cannot go on without it. Nothing is undone or retried.
/// </summary>
public sealed class GFSetupService : Service<GFSetupService>
{
    /// <summary>Runs before anything else. The crash reporter and the remote fetch are only started, never awaited.</summary>
    public async Task SetupAppBootstrapAsync()
    {
        CVException.IsHandlerAutoDisposed = true;
        CVException.Handler = new DefaultCVExceptionHandler();
        await ServiceLocator.SetUp<SentryService>(reporter => reporter.InitializeAsync(isLazy: true).Forget());
        await ServiceLocator.SetUp<ProtobufService>(protobuf => protobuf.Initialize(new DefaultProtobufLoader()));
        await ServiceLocator.SetUp<AudioService>(async audio =>
        {
            await audio.InitializeAsync(new DefaultAudioLoader());
            await audio.PreloadAllAudiosAsync();
        });
        await ServiceLocator.SetUp<SceneService>(scenes => scenes.Initialize());
        await ServiceLocator.SetUp<DialogService>(dialogs => dialogs.Initialize());
        await ServiceLocator.SetUp<LocalizationService>(texts => texts.InitializeAsync());
        await ServiceLocator.SetUp<GFSpriteAtlasService>(atlases => atlases.InitializeAsync());
        await ServiceLocator.SetUp<GFAddressRegistryService>(addresses => addresses.Initialize());
        await ServiceLocator.SetUp<GFRemoteConfigService>(remoteConfig =>
        {
            remoteConfig.Initialize();
            remoteConfig.Fetch();
        });
        await ServiceLocator.SetUp<GFDebugService>(debug => debug.InitailzieAsync());
    }

    /// <summary>Runs in a scene that can show dialogs. Whatever collects data starts only after the user has been asked.</summary>
    /// <param name="useGFCVExceptionHandler">Shows failures in a dialog even in a release build.</param>
    public async Task<bool> SetupAppTitleAsync(bool useGFCVExceptionHandler = false)
    {
        if (useGFCVExceptionHandler || Debug.isDebugBuild) CVException.Handler = new GFCVExceptionHandler();
        await ServiceLocator.SetUp<GFSpriteAtlasService>(atlases => atlases.PreloadAtlasesAsync());
        await ServiceLocator.SetUp<GFNotificationService>(notices => notices.Initialize());

        var dialogs = ServiceLocator.Get<GFDialogService>();
        await dialogs.ShowGDPRDialogIfNeededAsync();
        await dialogs.ShowTermOfUseDialogIfNeededAsync();

        await ServiceLocator.SetUp<GFAnalyticsService>(analytics => analytics.Initialize());
        await ServiceLocator.SetUp<ClipVideoAdsService>(houseAds => houseAds.InitializeAsync());
        await ServiceLocator.SetUp<GFAdsService>(ads => ads.Initialize());
        await ServiceLocator.SetUp<GFAppUpdateService>(updates => updates.InitializeAppUpdateAsync());
        return true;
    }
}
