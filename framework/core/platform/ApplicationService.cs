using System.Globalization;
using Device;

namespace Corvaly;

/// <summary>The installed application's versions and store page.</summary>
public sealed class ApplicationService : Service<ApplicationService>
{
    /// <summary>The version that users see.</summary>
    public string GetCurrentExternalVersion() => Phone.App.VersionName;

    /// <summary>The build number, in decimal digits.</summary>
    public string GetCurrentInternalVersion() => Phone.App.BuildNumber.ToString(CultureInfo.InvariantCulture);

    public string GetApplicationStoreUrl() => Phone.App.StoreAddress;

    /// <summary>Reviews are written on the store page itself.</summary>
    public string GetReviewStoreUrl() => GetApplicationStoreUrl();
}
