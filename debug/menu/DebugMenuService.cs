namespace Corvaly;

/// <summary>
/// Where debug pages are registered and debug popups are asked for. It does nothing in a release build, and the game plays
/// on without it.
/// </summary>
[SideShow("debug pages")]
public sealed partial class DebugMenuService : BehaviourService<DebugMenuService>
{
    public const string DefaultMessage = "Debug Message";

    static readonly SideShowBoundary Boundary = SideShowAttribute.Of<DebugMenuService>();

    static readonly DebugConfigData showFps = new("show_fps", DefaultValue: true, ShouldSave: true);
    static readonly DebugConfigData showConsole = new("show_console", DefaultValue: false, ShouldSave: true);

    List<DebugMenu> menus = [];

    public DebugMenuService() => (DebugInput, DebugMenuDisplay) = (new(this), new(this));

    internal DebugResourceLoader DebugResourceLoader { get; } = new();
    internal DebugInput DebugInput { get; }
    internal DebugMenuDisplay DebugMenuDisplay { get; }

    /// <summary>Pages are kept in the order of their names; those of one name in the order they came.</summary>
    public void AddDebugMenu(DebugMenu menu) => Boundary.Do(() =>
    {
        if (IsEnabledDebugMenu()) menus = [.. menus.Append(menu).OrderBy(each => each.Name, StringComparer.InvariantCulture)];
    });

    public void DeleteDebugMenu(string menuName) => Boundary.Do(() => menus.RemoveAll(menu => menu.Name == menuName));

    public void ShowDebugMenu() => Boundary.Do(() => DebugMenuDisplay.ShowDebugMenu());

    public void ShowDebugMessage(string message) => ShowDebugMessage(DefaultMessage, message);

    public void ShowDebugMessage(string title, string message) => Boundary.Do(() => DebugMenuDisplay.ShowDebugMessage(title, message));

    /// <summary>The box understands int, float, bool and string.</summary>
    public void ShowInputField<T>(Action<T> onSubmit) => Boundary.Do(() => DebugMenuDisplay.ShowInputField(onSubmit));

    public void ShowInputField(Action<int> onSubmit) => ShowInputField<int>(onSubmit);

    public void ShowDebugFPS() => Boundary.Do(() => DebugMenuDisplay.ShowDebugFPS());

    public void HideDebugFPS() => Boundary.Do(() => DebugMenuDisplay.HideDebugFPS());

    // This build has no console; the switch and its two operations are kept for one that does.
    public void ShowDebugConsole() { }

    public void HideDebugConsole() { }

    internal bool IsEnabledDebugMenu() => Debug.isDebugBuild;

    internal IEnumerable<string> GetDebugMenuNames() => menus.Select(menu => menu.Name);

    internal IEnumerable<DebugMenu.IItem> GetDebugMenuItems(int menuIndex) => menus.ElementAtOrDefault(menuIndex)?.Items ?? [];

    protected override void OnCreate()
    {
        if (!IsEnabledDebugMenu())
        {
            Object.Active = false;
            return;
        }
        AddDebugMenu(CreateDefaultDebugMenu());
        ApplySavedSwitchesAsync().Forget();
    }

    protected override void OnFrame() => DebugInput.ProcessInput();

    DebugMenu CreateDefaultDebugMenu() => new("Debug",
    [
        Switch("Show FPS", showFps, ShowDebugFPS, HideDebugFPS),
        Switch("Show DebugConsole", showConsole, ShowDebugConsole, HideDebugConsole),
    ]);

    static DebugMenu.ToggleItem Switch(string label, DebugConfigData config, Action on, Action off) =>
        new(label, config, item => (((DebugMenu.ToggleItem)item).IsOn ? on : off)());

    async Task ApplySavedSwitchesAsync()
    {
        await Wait.NextFrame(DestroyToken);
        var switches = ServiceLocator.Get<DebugConfigService>();
        if (switches.IsEnabled(showFps)) ShowDebugFPS();
        if (switches.IsEnabled(showConsole)) ShowDebugConsole();
    }
}
