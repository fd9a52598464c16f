namespace Corvaly;

/// <summary>Writes what the debug menu is asked to show to the log.</summary>
sealed class DebugMenuDisplay
{
    public void ShowDebugMenu(DebugMenuService service) => Log.Info(string.Join(", ", service.GetDebugMenuNames()));

    public void ShowDebugMessage(DebugMenuService service, string title, string message) => Log.Info($"{title}: {message}");

    public void ShowInputField<T>(DebugMenuService service, Action<T> onSubmit) => Log.Info($"Input of a {typeof(T).Name} asked for.");

    public void ShowDebugFPS(DebugMenuService service) => Log.Info("Frame counter on.");

    public void HideDebugFPS(DebugMenuService service) => Log.Info("Frame counter off.");
}
