/*
 * Builds the text by which exceptions are shown and reported. A handler passes its trace setting
 * in through Configure as it stamps an exception. CVException.Message then runs its text through
 * FormatMessage, and CVExceptionMessage asks for one report of the exception and one of its inner
 * exception, both laid out by Report.
 */
using System.Text.RegularExpressions;
using Device;

namespace Corvaly;

/// <summary>Turns exceptions into text.</summary>
public interface ICVExceptionFormatter
{
    void Configure(Exception exception, ICVExceptionHander handler);

    string FormatCVExceptionMessage(Exception exception);

    string FormatCVExceptionMessageForInnerException(Exception exception);

    string FormatMessage(string message);
}

/// <summary>Reports message, data, origin and stack trace, each on a line of its own.</summary>
public partial class DefaultCVExceptionFormatter : ICVExceptionFormatter
{
    /// <summary>Leaves the frames of the task machinery out of stack traces.</summary>
    public bool SimplifyStackTrace { get; set; } = true;

    /// <summary>
    /// The leading \s* also takes the line break before the frame, and the dot stops at the next
    /// one, so removing the middle of three frames leaves no blank line.
    /// </summary>
    [GeneratedRegex(@"\s*at System\.Threading\.Tasks\..*")]
    private static partial Regex TaskFrame { get; }

    public virtual void Configure(Exception exception, ICVExceptionHander handler) => SimplifyStackTrace = handler.SimplifyStackTrace;

    public virtual string FormatCVExceptionMessage(Exception exception) => Report("Exception", exception);

    public virtual string FormatCVExceptionMessageForInnerException(Exception exception) =>
        exception.InnerException is { } inner ? Report("InnerException", inner) : "";

    public virtual string FormatMessage(string message) => $"[{Phone.App.Identifier}] {message}";

    /// <summary>
    /// Gives pairs such as IsHandledKey:True, joined by commas; empty Data gives empty text.
    /// </summary>
    protected static string FormatData(Exception exception) =>
        string.Join(',', exception.Data.Keys.Cast<object>().Select(key => $"{key}:{exception.Data[key]}"));

    protected string FormatCVExceptionMessageStackTrace(Exception exception)
    {
        // An exception that was never thrown has no trace, and Regex.Replace throws on null.
        var trace = exception.StackTrace ?? "";
        return SimplifyStackTrace ? TaskFrame.Replace(trace, "") : trace;
    }

    string Report(string heading, Exception exception) =>
        $"{heading}:\nMessage={exception.Message}\nData={FormatData(exception)}\nSource={exception.Source}"
        + $"\nTargetSite={exception.TargetSite}\nStackTrace=\n{FormatCVExceptionMessageStackTrace(exception)}";
}
