namespace Corvaly;

/// <summary>
/// Brings the framework up, in two fixed sequences. A step that fails ends its sequence; nothing is undone or retried.
/// </summary>
public sealed class GFSetupService : Service<GFSetupService>
{
    /// <summary>Runs before anything else. The crash reporter and the remote fetch are only started, never awaited.</summary>
    public async Task SetupAppBootstrapAsync()
    {
        CVException.IsHandlerAutoDisposed = true;
        CVException.Handler = new DefaultCVExceptionHandler();
        ServiceLocator.Get<SentryService>().InitializeAsync(isLazy: true).Forget();
        ServiceLocator.Get<ProtobufService>().Initialize(new DefaultProtobufLoader());

        var audio = ServiceLocator.Get<AudioService>();
        await audio.InitializeAsync(new DefaultAudioLoader());
        await audio.PreloadAllAudiosAsync();

        ServiceLocator.Get<SceneService>().Initialize();
        ServiceLocator.Get<DialogService>().Initialize();
        await ServiceLocator.Get<LocalizationService>().InitializeAsync();
        await ServiceLocator.Get<GFSpriteAtlasService>().InitializeAsync();
        ServiceLocator.Get<GFAddressRegistryService>().Initialize();

        var remoteConfig = ServiceLocator.Get<GFRemoteConfigService>();
        remoteConfig.Initialize();
        remoteConfig.Fetch();
        await ServiceLocator.Get<GFDebugService>().InitailzieAsync();
    }

    /// <summary>Runs in a scene that can show dialogs. Whatever collects data starts only after the user has been asked.</summary>
    /// <param name="useGFCVExceptionHandler">Shows failures in a dialog even in a release build.</param>
    public async Task<bool> SetupAppTitleAsync(bool useGFCVExceptionHandler = false)
    {
        if (useGFCVExceptionHandler || Debug.isDebugBuild) CVException.Handler = new GFCVExceptionHandler();
        await ServiceLocator.Get<GFSpriteAtlasService>().PreloadAtlasesAsync();
        ServiceLocator.Get<GFNotificationService>().Initialize();

        var dialogs = ServiceLocator.Get<GFDialogService>();
        await dialogs.ShowGDPRDialogIfNeededAsync();
        await dialogs.ShowTermOfUseDialogIfNeededAsync();

        ServiceLocator.Get<GFAnalyticsService>().Initialize();
        await ServiceLocator.Get<ClipVideoAdsService>().InitializeAsync();
        ServiceLocator.Get<GFAdsService>().Initialize();
        await ServiceLocator.Get<GFAppUpdateService>().InitializeAppUpdateAsync();
        return true;
    }
}
