using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Content;

/// <summary>
/// Reads YAML while keeping where each bracketed list or map opened. Ours are each written on one line, so a parse that
/// fails on a later line than an open bracket stumbled over the bracket's missing end: that line is the one to name.
/// </summary>
sealed class BracketWatch(string yaml) : IParser
{
    readonly IParser parser = new Parser(new StringReader(yaml));

    /// <summary>The opening bracket of each collection that is open, innermost first; none for one written without.</summary>
    readonly Stack<(char Bracket, long Line)?> open = new();

    public ParsingEvent? Current => parser.Current;

    public bool MoveNext()
    {
        var moved = parser.MoveNext();
        switch (parser.Current)
        {
            case MappingStart { Style: MappingStyle.Flow } start: open.Push(('{', start.Start.Line)); break;
            case SequenceStart { Style: SequenceStyle.Flow } start: open.Push(('[', start.Start.Line)); break;
            case MappingStart or SequenceStart: open.Push(null); break;
            case MappingEnd or SequenceEnd: open.Pop(); break;
        }
        return moved;
    }

    /// <summary>What a failed parse is reported as: the line and the problem, or the unclosed bracket before them.</summary>
    /// <param name="line">None where the parser could not tell.</param>
    public (long Line, string Problem) Complaint(long? line, string problem) =>
        open.FirstOrDefault(each => each is not null) is var (bracket, opened) && (line is null || line > opened)
            ? (opened, $"the \"{bracket}\" here is never closed")
            : (line ?? Current?.End.Line ?? 1, problem);
}
