namespace Device;

/// <summary>A file that is text but for some bytes that are no UTF-8, as a flipped high bit leaves one.</summary>
/// <param name="readable">The text with each such byte read as U+FFFD, for a reader that can make use of the rest.</param>
public sealed class NotUtf8Exception(string message, string readable) : IOException(message)
{
    public string Readable { get; } = readable;
}
