namespace Corvaly;

/// <summary>The user's settings. A member's name is part of its stored key, so none may be renamed.</summary>
public enum SettingsKey
{
    VibrationEnabled,
    NotificationEnabled,
    Agreement,
    BgmVolume,
    SeVolume,
    GDPRStatus,
    LatestReviewedVersion,
    LatestReviewRequestTime,
    Language,
    Locale,
}

/// <summary>The value type that each setting is declared with.</summary>
public static class EnumExtend
{
    public static Type? GetValueType(this SettingsKey key) => key switch
    {
        SettingsKey.VibrationEnabled or SettingsKey.NotificationEnabled or SettingsKey.Agreement => typeof(bool),
        SettingsKey.BgmVolume or SettingsKey.SeVolume => typeof(float),
        SettingsKey.GDPRStatus or SettingsKey.LatestReviewedVersion or SettingsKey.LatestReviewRequestTime => typeof(int),
        SettingsKey.Language or SettingsKey.Locale => typeof(string),
        _ => null,
    };
}
