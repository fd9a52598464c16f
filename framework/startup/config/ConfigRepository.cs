using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Corvaly;

/// <summary>A key was used that is in neither table.</summary>
public sealed class CVRemoteConfigException(string key) : CVException($"Remote Config Key ({key}) does not exist.");

/// <summary>
/// Answers by key: the local override, else the key's remote source if it is ready and has the key, else the default.
/// A value that is not of the read's type, or that the key does not accept, gives way to the default, and so does every
/// value of a source that fails: the game plays on with what it was built with.
/// </summary>
public sealed class ConfigRepository
{
    const string NoWholeNumber = "is no whole number of 32 bits";

    static readonly SideShowBoundary Sources = SideShowAttribute.Of<GFRemoteConfigService>();

    readonly LocalConfigRepository local = new();
    readonly OrderedDictionary<string, ConfigParameter> parameters = [];
    readonly RefusedValues refused = new();

    public bool UseRemoteData { get; set; } = true;

    /// <summary>The framework's, then the game's.</summary>
    public IEnumerable<ConfigParameter> Parameters => parameters.Values;
    public IEnumerable<string> Keys => parameters.Keys;
    public IEnumerable<string> LocalEntryKeys => Keys.Where(local.HasKey);
    public IReadOnlyDictionary<string, string> DefaultParams => Column(row => row.Default);
    public IReadOnlyDictionary<string, RemoteType> RemoteTypes => Column(row => row.Source);
    public IReadOnlyDictionary<string, bool> UseRemoteFlags => Column(row => row.UseRemote);

    /// <summary>Fails if a key is in both tables.</summary>
    public void Initialize()
    {
        parameters.Clear();
        UseRemoteData = RemoteConfigSettings.Common.UseRemoteData;
        foreach (var parameter in RemoteConfigSettings.CVCore.Parameters.Concat(RemoteConfigSettings.App.Parameters))
        {
            parameters.Add(parameter.Key, parameter);
        }
    }

    public bool GetBool(string key) =>
        Read(key, bool.Parse(Known(key).Default), "is neither true nor false", (reader, fallback) => reader.GetBool(key, fallback));

    /// <summary>A whole number, refused for the default unless the key's <see cref="Accepts"/> takes it.</summary>
    public int GetInt(string key) =>
        Taken(key, Read(key, DefaultInt(key), NoWholeNumber, (reader, fallback) => reader.GetInt(key, fallback)));

    /// <summary>
    /// A whole number that came another way than from the key's source, such as a fetched value's stream, held to the
    /// rules of <see cref="GetInt"/>.
    /// </summary>
    public int ReadInt(string key, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? Taken(key, number, text)
            : Refuse(key, text, NoWholeNumber, DefaultInt(key));

    public string GetString(string key) => Text(key, Known(key).Default);

    /// <summary>A build number, as the update check compares them, or the empty text, which asks for none; anything else is
    /// refused for the default.</summary>
    public string GetBuildNumber(string key) => GetString(key) is var text
        && (text.Length == 0 || int.TryParse(text, CultureInfo.InvariantCulture, out _))
            ? text
            : Refuse(key, text, "is no whole number", Known(key).Default);

    /// <summary>
    /// A list of numbers, refused as a whole for the default unless it is a list that the key's <see cref="Accepts"/>
    /// takes: long enough, and each number within its bounds.
    /// </summary>
    public List<T> GetList<T>(string key) where T : INumber<T>
    {
        var accepts = Known(key).Accepts ?? throw new InvalidOperationException($"The tunable {key} declares no list.");
        var text = GetString(key);
        return RemoteList.TryParse(text, out List<T> list)
            && list.Count >= accepts.Fewest
            && list.TrueForAll(number => accepts.Takes(double.CreateChecked(number)))
                ? list
                : Refuse(key, text, $"is not {accepts.What}", GetDefaultList<T>(key));
    }

    /// <summary>The list that this version was built with, whatever any source says.</summary>
    public List<T> GetDefaultList<T>(string key) where T : INumber<T> =>
        RemoteList.TryParse(Known(key).Default, out List<T> list)
            ? list
            : throw new InvalidOperationException($"The default of {key} is no list.");

    /// <summary>The default in place of a value that its reader cannot use; the log names the value once.</summary>
    public T Refuse<T>(string key, string value, string reason, T fallback) => refused.Refuse(key, value, reason, fallback);

    public void SetBool(string key, bool value) => local.SetBool(Known(key).Key, value);

    public void SetInt(string key, int value) => local.SetInt(Known(key).Key, value);

    public void SetString(string key, string value) => local.SetString(Known(key).Key, value);

    public void RemoveLocalEntry(string key) => local.Remove(Known(key).Key);

    public void RemoveLocalEntries()
    {
        foreach (var key in Keys) local.Remove(key);
    }

    public bool TryGetDefaultValue(string key, [NotNullWhen(true)] out string? defaultValue) =>
        (defaultValue = parameters.GetValueOrDefault(key)?.Default) is not null;

    public RemoteType GetRemoteTypeByKey(string key) => UseRemoteData && !local.HasKey(key) ? Known(key).Source : RemoteType.Local;

    public IConfigReader GetRemoteConfigReaderByRemoteType(RemoteType remoteType) => remoteType switch
    {
        RemoteType.Firebase => ServiceLocator.Get<FirebaseRemoteConfigService>(),
        RemoteType.GameAnalytics => ServiceLocator.Get<GameAnalyticsRemoteConfigService>(),
        _ => local,
    };

    Dictionary<string, T> Column<T>(Func<ConfigParameter, T> cell) => Parameters.ToDictionary(row => row.Key, cell);

    T Read<T>(string key, T fallback, string reason, Func<IConfigReader, T, T> read) => Sources.Ask(() =>
    {
        var reader = ReaderOf(key);
        try
        {
            return read(reader, fallback);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return Refuse(key, reader.GetString(key, ""), reason, fallback);
        }
    }, fallback);

    /// <summary>What the key's source holds, as text. A source that fails answers as one without the key does.</summary>
    string Text(string key, string fallback) => Sources.Ask(() => ReaderOf(key).GetString(key, fallback), fallback);

    int Taken(string key, int number, string? text = null) => Known(key).Accepts is not { } accepts || accepts.Takes(number)
        ? number
        : Refuse(key, text ?? Text(key, ""), $"is not {accepts.What}", DefaultInt(key));

    int DefaultInt(string key) => int.Parse(Known(key).Default, CultureInfo.InvariantCulture);

    IConfigReader ReaderOf(string key) => GetRemoteConfigReaderByRemoteType(GetRemoteTypeByKey(key));

    ConfigParameter Known(string key) => parameters.GetValueOrDefault(key) ?? throw new CVRemoteConfigException(key);
}
