using System.Text.RegularExpressions;

namespace Corvaly;

/// <summary>A failure in one of the facades that the game calls.</summary>
public sealed class GFException : CVCoreException
{
    public GFException() { }

    public GFException(string message) : base(message) { }
}

/// <summary>The handler of debug builds, which also shows each failure in a dialog.</summary>
public sealed partial class GFCVExceptionHandler : DefaultCVExceptionHandler
{
    [GeneratedRegex(@"\[.+\]\s*")]
    private static partial Regex BracketedPrefix { get; }

    protected override bool InternalHandleException(Exception exception, bool isUnovservedTaskException)
    {
        if (!base.InternalHandleException(exception, isUnovservedTaskException)) return false;

        // A failure of the dialog is only logged: handled here, it would ask for the next dialog, and so on for ever.
        ServiceLocator.Get<GFDialogService>().ShowMessageDialogAsync("Error", BracketedPrefix.Replace(exception.Message, ""))
            .Forget(Log.Exception);
        return true;
    }
}
