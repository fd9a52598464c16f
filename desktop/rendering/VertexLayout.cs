using Raylib_cs;

namespace Desktop;

/// <summary>One field of a vertex, as a shader reads it.</summary>
readonly record struct VertexField(int Count, int Type, bool IsFraction, int ByteLength)
{
    public static VertexField Colour => new(4, Rlgl.UNSIGNED_BYTE, true, 4);
    public static VertexField Bytes => new(4, Rlgl.UNSIGNED_BYTE, false, 4);

    public static VertexField Floats(int count) => new(count, Rlgl.FLOAT, false, count * sizeof(float));
}

static class VertexLayout
{
    /// <summary>Tells the bound vertex array that the bound buffer holds these fields, packed in this order.</summary>
    public static void Describe(params ReadOnlySpan<VertexField> fields)
    {
        var (slot, stride, offset) = (0u, 0, 0);
        foreach (var each in fields) stride += each.ByteLength;
        foreach (var each in fields)
        {
            Rlgl.SetVertexAttribute(slot, each.Count, each.Type, each.IsFraction, stride, offset);
            Rlgl.EnableVertexAttribute(slot++);
            offset += each.ByteLength;
        }
    }
}
