/*
 * Stamps framework exceptions with the handler's settings and reports the failures of unawaited
 * tasks. CVException's constructors call Configure on the current handler, which writes its
 * switches into Data and passes itself to the formatter. Separately, the UnawaitedTasks.Failed
 * event leads to InternalHandleException, which marks the exception in Data, publishes a
 * CVExceptionMessage and logs it. Dispose ends both paths for good.
 */
using Device;

namespace Corvaly;

/// <summary>Stamps each framework exception when it is made.</summary>
public interface ICVExceptionHander : IDisposable
{
    bool SimplifyStackTrace { get; }
    ICVExceptionFormatter CVExceptionFormatter { get; }

    void Configure(Exception exception);
}

/// <summary>From construction to disposal, publishes and logs each failure of a task that nobody awaited, once.</summary>
public class DefaultCVExceptionHandler : ICVExceptionHander
{
    const string ApplicationIdentifierKey = "ApplicationIdentifierKey";
    const string IsUnobservedKey = "IsUnovservedTaskException";
    const string IsHandledKey = "IsHandledKey";

    bool disposed;

    /// <summary>
    /// The event holds on to this handler until Dispose unsubscribes it.
    /// </summary>
    public DefaultCVExceptionHandler() => UnawaitedTasks.Failed += HandleUnobservedTaskException;

    public virtual bool SimplifyStackTrace => true;
    public virtual bool PublishExceptionMessage => true;
    public virtual bool UseUnobservedTaskExceptionCustomHandler => true;
    public ICVExceptionFormatter CVExceptionFormatter { get; } = new DefaultCVExceptionFormatter();

    /// <summary>
    /// For a CVException this runs inside the base constructor, before the body of a derived one.
    /// Data.Add throws on a key already present, so an exception can be stamped only once.
    /// </summary>
    public virtual void Configure(Exception exception)
    {
        if (disposed) return;
        exception.Data.Add(nameof(SimplifyStackTrace), SimplifyStackTrace);
        exception.Data.Add(nameof(PublishExceptionMessage), PublishExceptionMessage);
        exception.Data.Add(nameof(UseUnobservedTaskExceptionCustomHandler), UseUnobservedTaskExceptionCustomHandler);
        exception.Data.Add(ApplicationIdentifierKey, Phone.App.Identifier);
        CVExceptionFormatter.Configure(exception, this);
    }

    public virtual bool IsHandled(Exception exception) => exception.Data.Contains(IsHandledKey);

    public void Dispose()
    {
        UnawaitedTasks.Failed -= HandleUnobservedTaskException;
        disposed = true;
    }

    /// <summary>True if this call handled the exception. An override calls it first and goes on only then.</summary>
    protected virtual bool InternalHandleException(Exception exception, bool isUnovservedTaskException)
    {
        if (disposed || IsHandled(exception)) return false;
        exception.Data.Add(IsUnobservedKey, isUnovservedTaskException);
        // Marked before publishing, so the report's Data line includes IsHandledKey:True and a
        // second pass with the same object returns false.
        exception.Data.Add(IsHandledKey, true);
        if (PublishExceptionMessage) Messages.Publish(new CVExceptionMessage(exception, CVExceptionFormatter));
        Log.Exception(exception);
        return true;
    }

    void HandleUnobservedTaskException(Exception exception)
    {
        // After disposal InternalHandleException would drop the exception without a trace, so it
        // goes to the warning branch instead.
        if (!disposed && UseUnobservedTaskExceptionCustomHandler) InternalHandleException(exception, true);
        else Log.Warning($"UnobservedTaskException:{exception}");
    }
}
