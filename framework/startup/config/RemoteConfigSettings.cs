using System.Runtime.CompilerServices;

namespace Corvaly;

public enum RemoteType { Local, Firebase, GameAnalytics }

/// <summary>
/// One tunable. Its key is also its name at the remote source; <paramref name="UseRemote"/> only labels the debug page.
/// A number or a list is refused for its default unless <paramref name="Accepts"/>, if given, takes it.
/// <paramref name="Line"/> is where it is written in its table's file, so that a mistake in its default can be pointed at.
/// </summary>
public sealed record ConfigParameter(
    string Key,
    string Default,
    RemoteType Source = RemoteType.Local,
    bool UseRemote = false,
    Accepts? Accepts = null,
    [CallerLineNumber] int Line = 0);

/// <summary>Every tunable with its default, which is text in the form that the remote sources use.</summary>
public static partial class RemoteConfigSettings
{
    /// <summary>What holds for both tables.</summary>
    public static class Common
    {
        /// <summary>The master switch of all remote sources.</summary>
        public const bool UseRemoteData = true;
    }

    /// <summary>The framework's own tunables.</summary>
    public static class CVCore
    {
        public static IReadOnlyList<ConfigParameter> Parameters { get; } =
        [
            new(Keys.MinVersionIOS, "0", RemoteType.Firebase, UseRemote: true),
            new(Keys.MinVersionAnd, "0", RemoteType.Firebase, UseRemote: true),
            new(Keys.FBAbTestId, "0", RemoteType.Firebase, UseRemote: true),
            new(Keys.GARemoteFlag, "false", RemoteType.GameAnalytics, UseRemote: true),
            new(Keys.AdInterval, "30", RemoteType.GameAnalytics, UseRemote: true, Accepts.Amount),
            new(Keys.AdIntervalRV, "30", RemoteType.GameAnalytics, Accepts: Accepts.Amount),
            new(Keys.BlockOffline, "true", RemoteType.GameAnalytics),
        ];

        public static class Keys
        {
            public const string MinVersionIOS = nameof(MinVersionIOS);
            public const string MinVersionAnd = nameof(MinVersionAnd);
            public const string FBAbTestId = nameof(FBAbTestId);
            public const string GARemoteFlag = nameof(GARemoteFlag);
            public const string AdInterval = nameof(AdInterval);
            public const string AdIntervalRV = nameof(AdIntervalRV);
            public const string BlockOffline = nameof(BlockOffline);
        }
    }
}
