namespace Corvaly;

/// <summary>One event on its way to the outside services.</summary>
/// <param name="Key">The name of its <see cref="AnalyticsSettings.AnalyticsEventKey"/>, by which the filters admit it.</param>
/// <param name="Name">What the services receive, as "play_complete_012".</param>
public sealed record AnalyticsEventInfo<T>(string? Key, string Name, T Value)
{
    public bool IsAmong(IEnumerable<AnalyticsSettings.AnalyticsEventKey> keys) => keys.Any(key => key.ToString() == Key);
}
