namespace Corvaly;

/// <summary>Two debug pages: one shows where each tunable's value comes from, one overrides it on this device.</summary>
sealed class RemoteConfigDebugMenu(ConfigRepository repo)
{
    static DebugMenuService Menu => ServiceLocator.Get<DebugMenuService>();

    public void Initialize()
    {
        if (!Debug.isDebugBuild) return;
        Menu.AddDebugMenu(new("[Package] Remote Config",
        [
            Showing("Show Configs", CreateConfigs),
            .. repo.Keys.Select(key => Showing($"Show {key}", () => repo.GetString(key))),
        ]));
        Menu.AddDebugMenu(new("[Package] Local Config",
        [
            Showing("Show Local Configs", CreateLocalEntries),
            new DebugMenu.Item("Clear Local Configs", repo.RemoveLocalEntries),
            .. repo.Keys.Select(key => new DebugMenu.Item($"Write {key}", () => OnWriteLocalEntries(key))),
        ]));
    }

    public string CreateConfigs() => string.Concat(repo.Parameters.Select(parameter =>
        $"<b>{parameter.Key}</b>\n{GetRemoteTypeAndFlagRichText(parameter)}\n{GetValueChangingRichText(parameter)}\n\n\n"));

    static DebugMenu.Item Showing(string name, Func<string> message) => new(name, () => Menu.ShowDebugMessage(message()));

    static string GetRemoteTypeAndFlagRichText(ConfigParameter parameter) =>
        $"<color=gray>({parameter.Source}, {(parameter.UseRemote ? "useRemote" : "useLocal")})</color>";

    string GetValueChangingRichText(ConfigParameter parameter)
    {
        var current = repo.GetString(parameter.Key);
        var colour = repo.LocalEntryKeys.Contains(parameter.Key) ? "green" : current != parameter.Default ? "red" : null;
        return $"{parameter.Default} -> {(colour is null ? current : $"<color={colour}>{current}</color>")}";
    }

    string CreateLocalEntries()
    {
        var lines = repo.LocalEntryKeys.Select(key => $"key: {key} value: {repo.GetString(key)}").DefaultIfEmpty("No Local Entries");
        return $"<b><<Local Entries (Preferences)>></b>\n\n{string.Join('\n', lines)}";
    }

    void OnWriteLocalEntries(string key) => Menu.ShowInputField<string>(text => repo.SetString(key, text));
}
