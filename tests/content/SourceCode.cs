using System.Text.RegularExpressions;

namespace Tests;

/// <summary>Something that a file names, and where: "game/Title.cs:12".</summary>
sealed record Mention(string Place, string Name);

/// <summary>The game's own source as text, for the names that the compiler takes on trust.</summary>
static class SourceCode
{
    /// <summary>The layers that ask for assets, as opposed to <see cref="Content"/>, which serves them.</summary>
    public static readonly string[] Code = ["framework", "services", "game", "debug"];
    public static readonly string[] CodeAndContent = [.. Code, "content"];

    /// <summary>The folder of the whole source tree.</summary>
    public static readonly string Root = FindRoot();

    /// <summary>The group "name" of every match outside a comment line.</summary>
    public static List<Mention> Mentions(this string[] folders, Regex pattern) =>
    [
        .. from folder in folders
           from file in Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
           let code = Regex.Replace(File.ReadAllText(file), "^ *//.*", "", RegexOptions.Multiline)
           from name in pattern.Matches(code).Select(match => match.Groups["name"])
           let line = code.AsSpan(0, name.Index).Count('\n') + 1
           select new Mention($"{Path.GetRelativePath(Root, file)}:{line}", name.Value),
    ];

    /// <summary>Where <paramref name="text"/> first stands, if anywhere.</summary>
    public static string? PlaceOf(this string[] folders, string text) =>
        folders.Mentions(new($"(?<name>{Regex.Escape(text)})")).FirstOrDefault()?.Place;

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.GetFiles("*.slnx") is []) folder = folder.Parent!;
        return folder.FullName;
    }
}
