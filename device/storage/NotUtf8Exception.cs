namespace Device;

/// <summary>A file that is text but for some bytes that are no UTF-8, as a flipped high bit leaves one.</summary>
/// <param name="bytes">The file as it was read, for a reader that can make use of the rest: where the bad bytes lie is
/// for it to find, as only it knows how the text is laid out.</param>
public sealed class NotUtf8Exception(string message, byte[] bytes) : IOException(message)
{
    public byte[] Bytes { get; } = bytes;
}
