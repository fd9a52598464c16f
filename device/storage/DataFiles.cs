using System.Reflection;

namespace Device;

/// <summary>
/// Registers a file that the game writes in the data folder, beside the code that writes it, as
/// <c>[assembly: DataFile("game.log")]</c>. The start checks every registered name before anything is read or written
/// there, and the folder refuses a write under a name that nobody registered: a wiring mistake.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class DataFileAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>The names that the loaded code has registered with <see cref="DataFileAttribute"/>.</summary>
static class DataFiles
{
    public static IReadOnlyList<string> Registered() =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic).SelectMany(RegisteredIn)
            .Distinct().Order(StringComparer.Ordinal),
    ];

    static IEnumerable<string> RegisteredIn(Assembly assembly)
    {
        try
        {
            return [.. assembly.GetCustomAttributes<DataFileAttribute>().Select(file => file.Name)];
        }
        catch (FileNotFoundException)
        {
            // An assembly loaded for another purpose than the game's, as a startup hook of the tests', whose other
            // attributes name libraries that this process lacks. The game's own assemblies always load theirs.
            return [];
        }
    }

    /// <summary>A registered name, or one made from it: the draft that a save writes, or a copy set aside.</summary>
    public static bool Covers(IReadOnlyList<string> registered, string name) =>
        registered.Any(each => name == each || name.StartsWith($"{each}.", StringComparison.Ordinal));
}
