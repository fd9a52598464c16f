namespace Corvaly;

/// <summary>
/// A scene without which nothing can be played, the title or the home, could not be had, twice over: no screen is left to
/// lead on from, so the run ends with this one sentence, as it does for a service that the game cannot run without.
/// </summary>
public sealed class NeededSceneException(string scene, Exception cause)
    : Exception($"The scene \"{scene}\" could not be shown: {cause.Message.TrimEnd('.')}; the game cannot run without it.", cause);
