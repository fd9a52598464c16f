using Corvaly;
using Device;

namespace Desktop;

/// <summary>
/// A broken file of the game's own, or a service or a scene that the game cannot run without, leaves nothing sensible to
/// show, also when it is found after the window opened: the run ends with the file and line, or the service or scene and
/// why, instead of a blank window and a stack trace. A data folder that cannot serve would lose all that is played, so it is refused before
/// the window opens.
/// </summary>
public static class Refusal
{
    /// <summary>The error, or the one within it, that ends the run with its message alone; none if it should not.</summary>
    public static Exception? In(Exception? error) => error switch
    {
        null => null,
        DataFolderException or AssetException or NeededServiceException or NeededSceneException => error,
        _ => In(error.InnerException),
    };
}
