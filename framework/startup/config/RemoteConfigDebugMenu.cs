/*
 * Registers two pages with the debug menu service, in debug builds only, each with an item for
 * every tunable key. The keys are listed once, while Initialize runs, which is why
 * RemoteConfigService sets up the repository first. Values are read inside the items' callbacks
 * instead, so a page shows what the repository holds when an item is picked.
 */
namespace Corvaly;

/// <summary>Two debug pages: one shows where each tunable's value comes from, one overrides it on this device.</summary>
sealed class RemoteConfigDebugMenu(ConfigRepository repo)
{
    static DebugMenuService Menu => ServiceLocator.Get<DebugMenuService>();

    public void Initialize()
    {
        if (!Debug.isDebugBuild) return;
        AddRemoteConfigMenu();
        AddLocalConfgMenu();
    }

    public string CreateConfigs() => string.Concat(repo.Parameters.Select(parameter =>
        $"<b>{parameter.Key}</b>\n{GetRemoteTypeAndFlagRichText(parameter)}\n{GetValueChangingRichText(parameter)}\n\n\n"));

    static DebugMenu.Item Showing(string name, Func<string> message) => new(name, () => Menu.ShowDebugMessage(message()));

    static string GetRemoteTypeAndFlagRichText(ConfigParameter parameter) =>
        $"<color=gray>({parameter.Source}, {(parameter.UseRemote ? "useRemote" : "useLocal")})</color>";

    void AddRemoteConfigMenu() => Menu.AddDebugMenu(new("[Package] Remote Config",
    [
        Showing("Show Configs", CreateConfigs),
        .. repo.Keys.Select(key => Showing($"Show {key}", () => repo.GetString(key))),
    ]));

    void AddLocalConfgMenu() => Menu.AddDebugMenu(new("[Package] Local Config",
    [
        new DebugMenu.Item("Show Local Configs", OnShowLocalEntries),
        new DebugMenu.Item("Clear Local Configs", OnClearLocalEntries),
        .. repo.Keys.Select(key => new DebugMenu.Item($"Write {key}", () => OnWriteLocalEntries(key))),
    ]));

    string GetValueChangingRichText(ConfigParameter parameter)
    {
        var current = repo.GetString(parameter.Key);
        // Green is tested first, so a key overridden on this device is green even when its value
        // equals the default. Red marks a value that differs from the default with no local entry
        // behind it, and an unchanged one stays plain. With a default of 30, a value of 45 from
        // elsewhere shows 30, the arrow and a red 45.
        var colour = repo.LocalEntryKeys.Contains(parameter.Key) ? "green" : current != parameter.Default ? "red" : null;
        return $"{parameter.Default} -> {(colour is null ? current : $"<color={colour}>{current}</color>")}";
    }

    void OnShowLocalEntries()
    {
        var lines = repo.LocalEntryKeys.Select(key => $"key: {key} value: {repo.GetString(key)}").DefaultIfEmpty("No Local Entries");
        Menu.ShowDebugMessage($"<b><<Local Entries (Preferences)>></b>\n\n{string.Join('\n', lines)}");
    }

    void OnClearLocalEntries() => repo.RemoveLocalEntries();

    void OnWriteLocalEntries(string key) => Menu.ShowInputField<string>(text => repo.SetString(key, text));
}
