/*
 * Draws named sets of pictures into a folder. One table pairs each album's name with the delegate
 * that fills it, and that table also supplies the help text, the check of typed names and the
 * choice made in Play. Play makes the folder, wraps it in a single Gallery together with the play
 * options and WithGame, and hands that Gallery to the chosen albums one after another.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Playtest;

sealed class GalleryCommand : PlayCommand
{
    static readonly Album[] albums =
    [
        new("screens", ScreenAlbums.Screens),
        new("dialogs", ScreenAlbums.Dialogs),
        Album.OfSheets("vehicles", CatalogueAlbums.Vehicles),
        Album.OfSheets("wings", CatalogueAlbums.Wings),
        Album.OfSheets("accessories", CatalogueAlbums.AccessoriesWorn),
        Album.OfSheets("accessory-cards", CatalogueAlbums.AccessoryCards),
        Album.OfSheets("skins", CatalogueAlbums.Skins),
        Album.OfSheets("dances", CatalogueAlbums.Dances),
        Album.OfSheets("rivals", CatalogueAlbums.Rivals),
        Album.OfSheets("effects", EffectAlbum.Played),
        Album.OfSheets("stage-maps", StageAlbums.Maps),
        Album.OfSheets("stage-views", StageAlbums.Views),
        new("login-bonus", ChallengeAlbums.LoginBonus),
        new("challenge", ChallengeAlbums.Race),
        Album.OfSheets("challenge-cards", ChallengeAlbums.Cards),
        new("debug", DebugAlbum.Fill),
    ];

    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below the table; above it,
    /// albums would still be null.
    /// </summary>
    static readonly string albumNames = string.Join(", ", albums.Select(album => album.Name));

    readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };

    // One word after each "--only", so that the folder may come before the option or after it.
    readonly Option<string[]> only = OneWord<string[]>("--only", $"The albums to draw, joined by commas: {albumNames}. Default: all.", $"albums joined by commas, of {albumNames}");

    public GalleryCommand() : base("gallery", "Draws every screen and dialog, and contact sheets of all items, effects and stages.")
    {
        Add(folder);
        // As many "--only" as are given; one without its word is told by the option, as for the others.
        (only.HelpName, only.Arity) = ("ALBUM,ALBUM", ArgumentArity.ZeroOrMore);
        // Splits at commas and trims, so "--only screens,dialogs --only debug" gives three names.
        // A trailing comma leaves an empty name, which the validator below refuses.
        only.CustomParser = result => [.. result.Tokens.SelectMany(token => token.Value.Split(',', StringSplitOptions.TrimEntries))];
        Add(only);
        only.Validators.Add(result =>
        {
            foreach (var name in result.GetValueOrDefault<string[]>().Where(name => !albums.Any(album => album.Name == name)))
            {
                result.AddError($"There is no album \"{name}\". The albums are: {albumNames}.");
            }
        });
    }

    protected override void Play(ParseResult arguments, PlayOptions options, JsonObject report)
    {
        var chosen = arguments.GetValue(only);
        var pictures = arguments.GetRequiredValue(folder);
        if (File.Exists(pictures)) throw new IOException($"{pictures} is a file; name a folder for the pictures, such as pictures.");
        var gallery = new Gallery(Directory.CreateDirectory(pictures).FullName, options, WithGame);
        try
        {
            // Null or empty means that no choice was made, so the whole table is filled. Albums go
            // in the table's order, not the typed one, and a name given twice fills its album
            // once.
            foreach (var album in albums.Where(album => chosen is null or [] || chosen.Contains(album.Name))) album.Fill(gallery);
        }
        finally
        {
            // Set in a finally block, so the report has its pictures even when an album throws.
            report["pictures"] = gallery.Pictures;
        }
    }
}
