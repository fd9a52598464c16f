namespace Corvaly;

/// <summary>
/// A service that is no side show could not be had: the game has nothing sensible to show without it, so the run ends
/// with this one sentence, as it does for a broken file of the game's own, rather than standing still.
/// </summary>
public sealed class NeededServiceException(Type service, string failed, Exception cause)
    : Exception($"{service.Name} could not be {failed}: {cause.Message.TrimEnd('.')}; the game cannot run without it.", cause);
