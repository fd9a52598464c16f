namespace Corvaly;

/// <summary>The list of the settings dialog. Each row is a copy of a hidden prototype, whose height is the row's.</summary>
public sealed class UserSettingsContent : Component, ITableViewDataSource
{
    internal TableView tableView = null!;

    /// <summary>Its width is every cell's.</summary>
    internal UiRect body = null!;

    /// <summary>In the order of display.</summary>
    internal Template[] cellContentTemplates = [];

    internal readonly Subject<string> OnToggled = new(), OnClicked = new();
    internal readonly Subject<Dialog> OnChildDialogShown = new(), OnChildDialogClosed = new();

    readonly List<SettingsCellContent> prototypes = [], additionals = [];

    /// <summary>The cell goes before the last of the template's, which is the footer.</summary>
    public void AddSetting(SettingsCellContent cell) => additionals.Add(cell);

    public int GetNumberOfCells(TableView table) => prototypes.Count;

    public Vector2 GetCellSize(TableView table, int index) => new(body.Size.X, prototypes[index].UiRect.Size.Y);

    public void ImplementCellContent(TableView table, TableViewCell cell)
    {
        var row = prototypes[cell.Index].Copy(cell);
        row.Object.Active = true;
        row.OnImplemented(cell, this);
    }

    protected override void OnFirstFrame()
    {
        if (UserSettingsDialogSettings.EnabledUserSettingsTypes is not { } kinds) return;
        prototypes.AddRange(cellContentTemplates
            .Where(template => IsWanted(template.Prototype.Get<SettingsCellContent>(), kinds))
            .Select(template => template.Instantiate(tableView).Get<SettingsCellContent>()));
        prototypes.InsertRange(Math.Max(0, prototypes.Count - 1), additionals);
        Layout.Rebuild(tableView);
        foreach (var prototype in prototypes) prototype.Object.Active = false;
        tableView.SetDataSource(this);
    }

    static bool IsWanted(SettingsCellContent cell, UserSettingsDialog.Type[] kinds) =>
        cell.IsEnabled && (cell.EntryKey.Length == 0 || kinds.Any(kind => kind.ToString() == cell.EntryKey));
}
