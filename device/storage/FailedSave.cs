namespace Device;

/// <summary>
/// A file of the game's that could not be saved. The game plays on, so it is only a warning in the log; it is told on the
/// run's messages too, for whatever watches a run and must not take one whose saves were lost for a good one.
/// </summary>
public sealed record FailedSave(string Message)
{
    internal static void Tell(string message)
    {
        Log.Warning(message);
        Messages.Publish(new FailedSave(message));
    }
}
