using Corvaly;

namespace App;

/// <summary>The two framework services that the game's data reads its rules from and reports to.</summary>
static class Outside
{
    public static GFRemoteConfigService Config => ServiceLocator.Get<GFRemoteConfigService>();
    public static GFAnalyticsService Analytics => ServiceLocator.Get<GFAnalyticsService>();
}
