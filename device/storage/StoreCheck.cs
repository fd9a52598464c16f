using System.Security.Cryptography;
using System.Text;

namespace Device;

/// <summary>
/// A check of a store's whole text, so that damage is found even where the text still reads as JSON, as a flipped bit in a
/// key's name does. It is the file's last line, a bit to a space or a tab: JSON readers skip blank space, so the file keeps
/// its documented shape and the check is never taken for a key.
/// </summary>
static class StoreCheck
{
    /// <summary>The first 128 bits of SHA-256: the check looks for damage, not for an attacker.</summary>
    const int Bits = 128;

    public enum Verdict { None, Passed, Failed }

    /// <param name="text">Ends with a line break, as every store that the game writes does.</param>
    public static string Checked(string text) => $"{text}{Line(text)}\n";

    /// <returns><see cref="Verdict.None"/> for a store written before there were checks, or by hand from scratch.</returns>
    public static Verdict Of(string text)
    {
        // An editor that ends lines as Windows does changes nothing that the game wrote: no text of its own holds a raw
        // carriage return, as JSON escapes one.
        if (IsEndedAsWindowsDoes(text)) text = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        if (text.Length < Bits + 2 || text[^1] != '\n' || text[^(Bits + 2)] != '\n') return Verdict.None;
        var line = text[^(Bits + 1)..^1];
        // A carriage return is blank to JSON too, and one bit from a tab: a check line with one is damaged, not absent.
        if (line.Any(each => each is not (' ' or '\t' or '\r'))) return Verdict.None;
        return Line(text[..^(Bits + 1)]) == line ? Verdict.Passed : Verdict.Failed;
    }

    /// <summary>Every line ended with a carriage return before its line break; a lone one is damage.</summary>
    static bool IsEndedAsWindowsDoes(string text)
    {
        var (breaks, returns) = (text.Count(each => each == '\n'), text.Split("\r\n").Length - 1);
        return breaks > 0 && breaks == returns && text.EndsWith('\n');
    }

    static string Line(string text)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        return string.Create(Bits, digest, static (line, digest) =>
        {
            for (var bit = 0; bit < line.Length; bit++) line[bit] = (digest[bit / 8] >> (7 - bit % 8) & 1) == 0 ? ' ' : '\t';
        });
    }
}
