/*
 * Turns each row of the skin table into a material, a picture and an entry of the avatar list.
 */
using App;

namespace Content;

/// <summary>The table of skins, assets/data/skins.yaml.</summary>
public static class Skins
{
    const int PictureSize = 384;
    const float Gloss = 0.25f;

    /// <summary>What a figure wears until it is given a skin.</summary>
    public static Material Plain { get; } = Of(Palette.Yellow, Palette.Red);

    /// <summary>
    /// Plain and the table's skins both come from here, so they share one gloss.
    /// </summary>
    public static Material Of(Colour suit, Colour trim) => new() { Colour = suit, Accent = trim, Gloss = Gloss };

    public static BaseAvatarList Load() => new(DataNode.Load("data/skins.yaml").Items.Select(Read), DriverFigure.InRace);

    /// <summary>
    /// The sort number is the row's place counted from 1, so reordering the table reorders the
    /// skins. A row that does not mention canGetVideoReward counts as true. The picture gets a
    /// function that builds the waving figure, not a finished figure.
    /// </summary>
    static BaseAvatarList.BaseAvatarData Read(DataNode row, int position)
    {
        row.Allowing("id", "name", "main", "accent", "canGetVideoReward");
        var skin = Of(row["main"].Colour, row["accent"].Colour);
        var picture = new ModelPicture(PictureSize, () => DriverFigure.Waving(skin)) { View = DriverFigure.PortraitView };
        var isVideoReward = row.Find("canGetVideoReward")?.Bool ?? true;
        return new(row["id"].Int, row["name"].Text, skin, new(picture), SortId: position + 1, isVideoReward);
    }
}
