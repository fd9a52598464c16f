using Device;
using Sentry;

namespace Corvaly;

public sealed class SentryTestException : CVCoreException
{
    public SentryTestException() { }

    public SentryTestException(string message) : base(message) { }
}

/// <summary>Crash reporting: every exception in the log goes to Sentry, with personal data only if the user has agreed.</summary>
[SideShow("crash reports")]
public class SentryService : BehaviourService<SentryService>
{
    const string TaskLibraryNamespace = "System.Threading.Tasks";

    bool isInitialized, isInitializing;

    public static string SentryDsnDefault => Deployment.Current.SentryDsn;

    /// <summary>The report address. An empty one leaves reporting off.</summary>
    public string Dsn { get; private set; } = SentryDsnDefault;

    /// <param name="dsn">Replaces the default address, unless it is empty.</param>
    /// <param name="isLazy">Waits for the consent answer. Otherwise reporting starts now, without personal data.</param>
    public async Task InitializeAsync(string? dsn = null, bool isLazy = true)
    {
        if (isInitialized || isInitializing) return;
        isInitializing = true;
        InternalInitialize(dsn, isGDPRConsented: isLazy && await ConsentAnswerAsync());
        (isInitialized, isInitializing) = (true, false);
    }

    protected virtual void InternalInitialize(string? dsn, bool isGDPRConsented)
    {
        AddDebugMenu();
        if (!string.IsNullOrEmpty(dsn)) Dsn = dsn;
        if (Dsn.Length > 0) StartSdk(isGDPRConsented);
    }

    protected void ConfigureInCommon(SentryOptions options, bool isGDPRConsented)
    {
        // The SDK may call back on another thread, or after the run has ended.
        var app = Phone.App;
        options.AddInAppExclude(TaskLibraryNamespace);
        options.Dsn = Dsn;
        options.SendDefaultPii = isGDPRConsented;
        options.SetBeforeSend(report =>
        {
            report.SetTag("app.product_name", app.ProductName);
            report.SetTag("app.identifier", app.Identifier);
            return report;
        });
    }

    protected static void ConfigureInEditor(SentryOptions options) => (options.Environment, options.SampleRate) = ("editor", 1);

    protected static void ConfigureInDevelopmentBuild(SentryOptions options) =>
        (options.Environment, options.SampleRate) = ("development", 1);

    protected static void ConfigureInReleaseBuild(SentryOptions options) =>
        (options.Environment, options.SampleRate) = ("production", 0.1f);

    async Task<bool> ConsentAnswerAsync()
    {
        try
        {
            return await ServiceLocator.Get<AnalyticsService>().OnPreparedAsObservable().FirstAsync(DestroyToken);
        }
        catch (OperationCanceledException)
        {
            throw new CVCoreException("InitializeAsync was canceled.");
        }
    }

    void StartSdk(bool isGDPRConsented)
    {
        var sdk = SentrySdk.Init(options =>
        {
            ConfigureInCommon(options, isGDPRConsented);
            ConfigureInReleaseBuild(options);
        });
        Log.Entries.Where(entry => entry.Exception is not null)
            .Subscribe(entry => SentrySdk.CaptureException(entry.Exception!)).AddTo(this);
        // Disposing sends what is still queued.
        Run.Quitting.Subscribe(_ => sdk.Dispose());
    }

    static void AddDebugMenu() => ServiceLocator.Get<DebugMenuService>().AddDebugMenu(
        new("Sentry", [new DebugMenu.Item("Throw SentryTestException", () => throw new SentryTestException())]));
}
