using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;
using Device;

namespace Corvaly;

/// <summary>
/// The user's settings, each under a hashed key and inside the device cipher. Writes are saved at once.
/// A setting that is missing or of another type reads as the caller's default, and so does one that cannot be read on
/// this device, except text: that reads as empty text.
/// </summary>
[NeededToRun]
public sealed class SettingsService : Service<SettingsService>
{
    /// <summary>Hashed into every stored key, so it must not follow the enumeration if that moves.</summary>
    const string StoredKeyTypeName = "Corvaly.Settings.SettingsKey";

    static CryptoService Crypto => ServiceLocator.Get<CryptoService>();

    public bool GetBool(SettingsKey key, bool defaultValue) => Get(key, defaultValue, key.GetValueType());

    public float GetFloat(SettingsKey key, float defaultValue) => Get(key, defaultValue, key.GetValueType());

    public int GetInt(SettingsKey key, int defaultValue) => Get(key, defaultValue, key.GetValueType());

    public string GetString(SettingsKey key, string defaultValue) => Get(key, defaultValue, key.GetValueType());

    public void SetBool(SettingsKey key, bool value) => Set(key, value, key.GetValueType());

    public void SetInt(SettingsKey key, int value) => Set(key, value, key.GetValueType());

    /// <summary>Empty text resets the setting.</summary>
    public void SetString(SettingsKey key, string value) => Set(key, value, key.GetValueType());

    public T Get<T>(Enum key, T defaultValue, Type? enabledType = null)
    {
        if (enabledType is not null && enabledType != typeof(T)) return defaultValue;
        var stored = Preferences.GetString(GetKeyString(key), "");
        if (stored == "" || !Base64.IsValid(stored)) return defaultValue;
        return Decode(Crypto.DecryptWithinDevice(Convert.FromBase64String(stored)), typeof(T)) is T value ? value : defaultValue;
    }

    public void Set<T>(Enum key, T value, Type? enabledType = null)
    {
        ArgumentNullException.ThrowIfNull(value);
        if ((enabledType is not null && enabledType != typeof(T)) || Encode(value) is not { } bytes) return;
        Preferences.SetString(GetKeyString(key), Convert.ToBase64String(Crypto.EncryptWithinDevice(bytes)));
        Preferences.Save();
    }

    static string GetKeyString(Enum key)
    {
        var typeName = key is SettingsKey ? StoredKeyTypeName : key.GetType().FullName;
        return Encoding.UTF8.GetString(SHA256.HashData(Encoding.UTF8.GetBytes($"__cv_settings___{typeName}_{key}")));
    }

    static byte[]? Encode(object value) => value switch
    {
        bool flag => BitConverter.GetBytes(flag),
        int number => BitConverter.GetBytes(number),
        float number => BitConverter.GetBytes(number),
        string text => Encoding.UTF8.GetBytes(text),
        _ => null,
    };

    // Another device's key gets past the cipher's padding check now and then, so the shape is checked as well.
    // Text that cannot be read here is empty text, which the language and the country take as unknown. Nothing written
    // here is ever invalid UTF-8, so such bytes came through another device's key too.
    static object? Decode(byte[] bytes, Type type) => (Type.GetTypeCode(type), bytes.Length) switch
    {
        (TypeCode.Boolean, sizeof(bool)) => bytes[0] != 0,
        (TypeCode.Int32, sizeof(int)) => BitConverter.ToInt32(bytes),
        (TypeCode.Single, sizeof(float)) => BitConverter.ToSingle(bytes),
        (TypeCode.String, _) => Utf8.IsValid(bytes) ? Encoding.UTF8.GetString(bytes) : "",
        _ => null,
    };
}
