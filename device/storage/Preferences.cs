namespace Device;

/// <summary>
/// The key-value store that outlives the run. Writes are readable at once and reach the disk with <see cref="Save"/>,
/// which also happens on a pause, a loss of focus and the quit. A key read as another type than it holds gives the default.
/// </summary>
public static class Preferences
{
    static PreferenceFile File => Phone.PreferenceFile;

    public static IReadOnlyCollection<string> Keys => File.Values.Keys;

    public static bool HasKey(string key) => File.Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => File.HasChanges |= File.Values.Remove(key);

    public static void Save() => File.Save();

    /// <summary>Why the changes did not reach the disk at the last try; none while they do. The next save tries again.</summary>
    public static WriteProblem? SaveProblem => File.SaveProblem;

    /// <summary>The folder that the store is saved in, where it has one that a person could look for.</summary>
    public static string? Location => File.Location;

    static T Get<T>(string key, T defaultValue) => File.Values.GetValueOrDefault(key) is T value ? value : defaultValue;

    static void Set(string key, object value)
    {
        if (value.Equals(File.Values.GetValueOrDefault(key))) return;
        File.Values[key] = value;
        File.HasChanges = true;
    }
}
