using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Content;

/// <summary>A value in a YAML asset. Every complaint about it names the file and line.</summary>
public sealed class DataNode
{
    readonly string file;
    readonly YamlNode node;

    DataNode(string file, YamlNode node) => (this.file, this.node) = (file, node);

    public bool IsText => node is YamlScalarNode;
    public bool IsList => node is YamlSequenceNode;
    public bool IsMap => node is YamlMappingNode;

    public string Text => (node as YamlScalarNode)?.Value ?? throw Error("expected a single value");

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw Error($"expected a whole number, not \"{Text}\"");

    public float Float =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Error($"expected a number, not \"{Text}\"");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Error($"expected true or false, not \"{Text}\"");

    public Vector2 Vector2 => Items is [var x, var y] ? new(x.Float, y.Float) : throw Error("expected [x, y]");

    /// <summary>[x, y, z], or one number for all three.</summary>
    public Vector3 Vector3 =>
        IsText ? new(Float) : Items is [var x, var y, var z] ? new(x.Float, y.Float, z.Float) : throw Error("expected [x, y, z]");

    /// <summary>A name from the <see cref="Palette"/>.</summary>
    public Colour Colour => Palette.Named(Text) ?? throw Error($"\"{Text}\" is not in the palette");

    public IReadOnlyList<DataNode> Items => node is YamlSequenceNode list
        ? [.. list.Children.Select(item => new DataNode(file, item))]
        : throw Error("expected a list");

    public IEnumerable<(string Key, DataNode Value)> Entries =>
        Map.Children.Select(entry => (new DataNode(file, entry.Key).Text, new DataNode(file, entry.Value)));

    YamlMappingNode Map => node as YamlMappingNode ?? throw Error("expected keys with values");

    /// <summary>A key that must be there. The line is the map's first: a row, or a table such as the models of a kind.</summary>
    public DataNode this[string key] => Find(key) ?? throw Error($"\"{key}\" is missing among these keys: add it, with its value");

    /// <summary>Reads a file of the assets folder.</summary>
    public static DataNode Load(string path) => Parse(AssetFiles.Read(path), $"assets/{path}");

    public static DataNode Parse(string yaml, string file)
    {
        var (stream, reader) = (new YamlStream(), new BracketWatch(yaml));
        try
        {
            stream.Load(reader);
        }
        catch (YamlException error)
        {
            var (line, problem) = reader.Complaint(error.Start.Line, error.Message);
            throw AssetException.At(file, line, problem, error);
        }
        // What the reader throws for some unclosed brackets, without a line.
        catch (InvalidOperationException error)
        {
            var (line, problem) = reader.Complaint(null, "this is not YAML that can be read");
            throw AssetException.At(file, line, problem, error);
        }
        if (stream.Documents.Count == 0) throw AssetException.At(file, 1, "the file is empty");
        return new(file, stream.Documents[0].RootNode);
    }

    public DataNode? Find(string key) => Map.Children.TryGetValue(key, out var value) ? new(file, value) : null;

    public T Enum<T>() where T : struct, Enum =>
        System.Enum.TryParse<T>(Text, ignoreCase: true, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Error($"\"{Text}\" is none of {string.Join(", ", System.Enum.GetNames<T>())}; a new one goes first "
                + $"into the code's list of them, enum {typeof(T).Name}");

    /// <summary>Refuses any other key, so that a misspelt one is not silently ignored.</summary>
    public DataNode Allowing(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key)) throw value.Error($"unknown key \"{key}\"; expected one of {string.Join(", ", keys)}");
        }
        return this;
    }

    public AssetException Error(string problem) => AssetException.At(file, node.Start.Line, problem);
}
