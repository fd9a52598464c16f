namespace Device;

/// <summary>
/// The key-value store that outlives the run. Writes are readable at once and reach the disk with <see cref="Save"/>,
/// which also happens on a pause, a loss of focus and the quit. The game never writes a key as two types, so a key read as
/// another type than it holds is damaged: it gives the previous copy's value where that has the type, or else the default.
/// </summary>
public static class Preferences
{
    static PreferenceFile File => Phone.PreferenceFile;

    public static IReadOnlyCollection<string> Keys => File.Values.Keys;

    public static bool HasKey(string key) => File.Values.ContainsKey(key);

    /// <summary>Whether the key holds a value that <paramref name="isSound"/> accepts, told without the mend that a read of a
    /// key of another type starts.</summary>
    public static bool Holds(string key, Func<object, bool> isSound) =>
        File.Values.TryGetValue(key, out var value) && isSound(value);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => File.HasChanges |= File.Values.Remove(key);

    /// <summary>
    /// For a reader that finds the value under a key damaged: takes the value that the copy saved before this one holds,
    /// where <paramref name="isSound"/> accepts it, together with the keys saved with it. The damaged file is kept aside.
    /// </summary>
    /// <returns>Whether the value was mended.</returns>
    public static bool Mend(string key, Func<object, bool> isSound) => File.Mend(key, isSound);

    public static void Save() => File.Save();

    /// <summary>Why the changes did not reach the disk at the last try; none while they do. The next save tries again.</summary>
    public static WriteProblem? SaveProblem => File.SaveProblem;

    /// <summary>The folder that the store is saved in, where it has one that a person could look for.</summary>
    public static string? Location => File.Location;

    /// <summary>A value of another type is damaged: the previous copy's is taken where that has the type.</summary>
    static T Get<T>(string key, T defaultValue) => File.Values.GetValueOrDefault(key) switch
    {
        null => defaultValue,
        T value => value,
        _ => File.Mend(key, held => held is T) && File.Values.GetValueOrDefault(key) is T mended ? mended : defaultValue,
    };

    static void Set(string key, object value)
    {
        if (value.Equals(File.Values.GetValueOrDefault(key))) return;
        File.Values[key] = value;
        File.HasChanges = true;
    }
}
