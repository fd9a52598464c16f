namespace Corvaly;

/// <summary>The report of a handled exception, published on <see cref="Messages"/>.</summary>
public sealed class CVExceptionMessage(Exception exception, ICVExceptionFormatter? formatter)
{
    public Exception Exception { get; } = exception;

    public string Message { get; } = (formatter?.FormatCVExceptionMessage(exception) ?? exception.Message)
        + (exception.InnerException is { } inner
            ? $"\n{formatter?.FormatCVExceptionMessageForInnerException(exception) ?? inner.Message}"
            : "");
}
