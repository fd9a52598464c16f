namespace Playtest;

/// <summary>The folder that albums put their pictures in, and the games that they play to take them.</summary>
sealed class Gallery(string folder, PlayOptions options, Action<PlayOptions, Action<GameDriver>> withGame)
{
    public int Pictures { get; private set; }

    /// <summary>Plays one game from start to quit. <paramref name="adjust"/> may change how it starts.</summary>
    public void Play(Action<GameDriver> play, Func<PlayOptions, PlayOptions>? adjust = null) =>
        withGame(adjust?.Invoke(options) ?? options, play);

    /// <returns>Where the picture lies.</returns>
    public string Hang(string name, PixelTexture picture)
    {
        var path = Path.Combine(folder, $"{name}.png");
        picture.SavePng(path);
        Pictures++;
        return path;
    }
}

/// <summary>The pictures of one subject.</summary>
sealed record Album(string Name, Action<Gallery> Fill)
{
    /// <summary>Numbered contact sheets. Each exhibit is drawn before the next is asked for, so they may share a camera.</summary>
    public static Album OfSheets(string name, Func<GameDriver, IEnumerable<Exhibit>> exhibits) =>
        new(name, gallery => gallery.Play(game =>
        {
            var sheets = ContactSheets.Of(exhibits(game), game.Window);
            foreach (var (index, sheet) in sheets.Index()) gallery.Hang($"{name}-{index + 1}", sheet);
        }));
}

/// <summary>One thing on a contact sheet: its pictures side by side, over its caption.</summary>
sealed record Exhibit(string Caption, params Texture[] Views)
{
    /// <summary>Of each picture on the sheet, in pixels.</summary>
    public int Height { get; init; } = 240;
}
