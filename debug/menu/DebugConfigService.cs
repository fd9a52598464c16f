using Device;

namespace Corvaly;

/// <summary>Describes one debug switch. Descriptions with the same key share one value.</summary>
public sealed record DebugConfigData(string Key, bool DefaultValue, bool ShouldSave)
{
    public string PrefsKey { get; } = $"jp_co_corvaly_debug_{Key}";
}

/// <summary>The states of the debug switches: as set in this run, otherwise as stored.</summary>
public sealed class DebugConfigService : Service<DebugConfigService>
{
    readonly Dictionary<string, bool> configs = [];

    public bool IsEnabled(DebugConfigData config) =>
        configs.TryGetValue(config.Key, out var enabled)
            ? enabled
            : Preferences.GetInt(config.PrefsKey, config.DefaultValue ? 1 : 0) == 1;

    public void SetEnabled(DebugConfigData config, bool enabled)
    {
        configs[config.Key] = enabled;
        if (config.ShouldSave) Preferences.SetInt(config.PrefsKey, enabled ? 1 : 0);
    }
}
