namespace App;

/// <summary>
/// The boundary of one step of the flow between screens. A step that fails is logged, and the caller goes on to the
/// next screen, so that no fault leaves the player on a screen with no way on. Being cancelled is no failure: it ends
/// the flow as the scene that owns it goes.
/// </summary>
static class FlowStep
{
    /// <returns>Whether the step ran to its end.</returns>
    public static bool Run(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            return false;
        }
    }

    /// <returns>Whether the step ran to its end.</returns>
    public static async Task<bool> Run(Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Exception(error);
            return false;
        }
    }
}
