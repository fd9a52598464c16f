using System.Text.Encodings.Web;

namespace Device;

/// <summary>
/// Escapes only what a JSON string cannot hold as it is: the quote, the backslash and the control characters. Everything
/// else goes in as its own UTF-8, emoji too, which the runtime's encoders write as two escapes of six bytes each.
/// </summary>
sealed class StoreEncoder : JavaScriptEncoder
{
    public static readonly StoreEncoder Instance = new();

    /// <summary>As in <c>\u001F</c>.</summary>
    public override int MaxOutputCharactersPerInputCharacter => 6;

    /// <remarks>Half of a surrogate pair is asked about only where it stands alone. It has no UTF-8, so it stops the writer,
    /// which puts U+FFFD in its place, as with the runtime's own encoders.</remarks>
    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < 0x20 or '"' or '\\' or (>= 0xD800 and <= 0xDFFF);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        var characters = new ReadOnlySpan<char>(text, textLength);
        for (var at = 0; at < characters.Length; at++)
        {
            if (char.IsHighSurrogate(characters[at]) && at + 1 < characters.Length && char.IsLowSurrogate(characters[at + 1])) at++;
            else if (WillEncode(characters[at])) return at;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\t' => "\\t",
            '\r' => "\\r",
            _ => $"\\u{unicodeScalar:X4}",
        };
        numberOfCharactersWritten = escape.Length <= bufferLength ? escape.Length : 0;
        return escape.AsSpan().TryCopyTo(new Span<char>(buffer, bufferLength));
    }
}
