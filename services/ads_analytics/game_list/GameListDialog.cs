namespace Corvaly;

public static class HouseAdsViewSettings
{
    static readonly Overridable<GameTitle[]?> titles =
        new(() => [.. Enum.GetValues<GameTitle>().Where(title => title != GameTitle.Fennimar)]);

    /// <summary>None: the icons stay as the template has them.</summary>
    public static GameTitle[]? EnabledGameTitles { get => titles.Value; set => titles.Value = value; }
}

/// <summary>The maker's other games, as icons.</summary>
public sealed class GameListDialog : Dialog
{
    public const int MaxCount = 6;

    internal GameIcon[] gameIcons = [];

    /// <summary>Of more titles than fit, a random few are shown.</summary>
    public void SetActiveGameTitlesWithSettings()
    {
        if (HouseAdsViewSettings.EnabledGameTitles is not { } titles) return;
        if (titles.Length > MaxCount) titles = [.. titles.OrderBy(_ => Dice.Value)];
        foreach (var icon in gameIcons) icon.Object.Active = false;
        foreach (var title in titles.Take(Math.Min(gameIcons.Length, MaxCount))) EnableGameTitle(title);
    }

    public void EnableGameTitle(GameTitle title) =>
        gameIcons.FirstOrDefault(icon => icon.GameInfo.Title == title)?.Object.Active = true;

    protected override void OnFirstFrame()
    {
        SetActiveGameTitlesWithSettings();
        base.OnFirstFrame();
    }
}
