/*
 * Stores each override as text in the device's preference store under a prefixed key, saving after
 * each write, and parses booleans and integers back in the invariant culture on reading.
 */
using System.Globalization;
using Device;

namespace Corvaly;

/// <summary>The overrides on this device, kept as text in the preference store.</summary>
public sealed class LocalConfigRepository : IConfigReader, IConfigWriter
{
    public const string KeyPrefix = "Corvaly.RemoteConfig.Local.";

    public bool HasKey(string key) => Preferences.HasKey(KeyPrefix + key);

    public bool GetBool(string key, bool defaultValue) => Parsed(key, defaultValue);

    public int GetInt(string key, int defaultValue) => Parsed(key, defaultValue);

    public string GetString(string key, string defaultValue) => Preferences.GetString(KeyPrefix + key, defaultValue);

    public void SetBool(string key, bool value) => SetString(key, value.ToString());

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        Preferences.SetString(KeyPrefix + key, value);
        Preferences.Save();
    }

    public void Remove(string key) => Preferences.DeleteKey(KeyPrefix + key);

    /// <summary>
    /// Absent and empty text both give the default, as the lookup falls back to empty text. Other
    /// text must parse: "12" gives 12 through GetInt, while "abc" throws a FormatException.
    /// </summary>
    T Parsed<T>(string key, T defaultValue) where T : IParsable<T> =>
        GetString(key, "") is { Length: > 0 } text ? T.Parse(text, CultureInfo.InvariantCulture) : defaultValue;
}
