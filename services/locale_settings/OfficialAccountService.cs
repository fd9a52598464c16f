using Device;

namespace Corvaly;

public enum OfficialAccountType { TWITTER, FACEBOOK, INSTAGRAM }

/// <summary>One account of the maker: its web page, the same as a link into the network's app, and that app's package.</summary>
public sealed record OfficialAccount(string Url, string UrlScheme, string PackageName);

public static class OfficialAccountSettings
{
    public static readonly OfficialAccount
        Twitter = new(
            "https://twitter.example.com/corvaly_example", "twitter://user?screen_name=corvaly_example", "com.twitter.android"),
        Facebook = new("https://facebook.example.com/corvaly_example", "fb://profile/0", "com.facebook.katana"),
        Instagram = new(
            "https://instagram.example.com/corvaly_example", "instagram://user?username=corvaly_example", "com.instagram.android");
}

/// <summary>Opens an account in its network's app if that is installed, else in the browser.</summary>
public sealed class OfficialAccountService : Service<OfficialAccountService>
{
    public void Oepn(OfficialAccountType type)
    {
        var account = GetOfficialAccount(type);
        var hasApp = ServiceLocator.Get<DeviceService>().IsInstalled(account.UrlScheme, account.PackageName);
        Phone.Opener.Open(hasApp ? account.UrlScheme : account.Url);
    }

    public OfficialAccount GetOfficialAccount(OfficialAccountType type) => type switch
    {
        OfficialAccountType.TWITTER => OfficialAccountSettings.Twitter,
        OfficialAccountType.FACEBOOK => OfficialAccountSettings.Facebook,
        OfficialAccountType.INSTAGRAM => OfficialAccountSettings.Instagram,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
