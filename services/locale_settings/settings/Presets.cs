namespace Corvaly.Presets;

// The kinds of settings cells and of footer items, for code that does not see the views.

public static class UserSettingsDialog
{
    public enum Type { BGM, SE, Vibrate, PushNotifications, Language, Locale, Footer = 7 }
}

public static class FooterContent
{
    public enum Type
    {
        Corvaly, Facebook, Twitter, Instagram, TermsOfService, PrivacyPolicy, CustomerSupport, Copyright, AppVersion, PrivacySettings,
    }
}
