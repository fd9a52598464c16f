/*
 * Builds the computer drivers' profiles from rivals.yaml and their speed ranges from
 * rival_speeds.yaml. The two lists are read independently, and only the profiles need other data:
 * the skins and the accessories.
 */
using App;

namespace Content;

/// <summary>Reads who the computer drivers are, and how fast they go.</summary>
static class RivalTable
{
    public static NPCProfileDataList Profiles(BaseAvatarList skins, AccessoryTable accessories) =>
        new(DataTable.Rows("rivals.yaml", "name", "country", "flag", "skin", "wears").Select(row => Read(row, skins, accessories)));

    public static NPCStatusDataList Speeds() => new(DataTable.Rows("rival_speeds.yaml", "start", "min", "max")
        .Select(row => new NPCStatusDataList.NPCStatusData(row["start"].Int, row["min"].Int, row["max"].Int)));

    /// <summary>
    /// The wears cells go through Named, so they may hold accessory or colour variant ids. The
    /// portrait is made from the same outfit that the profile carries. A flag cell "JP" becomes
    /// "JP_m", the form of the names in CountryFlags.
    /// </summary>
    static NPCProfileDataList.NPCProfileData Read(DataNode row, BaseAvatarList skins, AccessoryTable accessories)
    {
        var skin = row["skin"].OneOf(skins.BaseAvatarDataList, record => record.Id, "skin").BaseAvatar;
        var outfit = Accessories.Outfit(skin, [.. row["wears"].Items.Select(accessories.Named)]);
        var flagSprite = $"{row["flag"].Text}_m";
        return new(row["name"].Text, row["country"].Enum<NPCLocaleType>(), DriverFigure.Portrait(outfit), flagSprite, outfit);
    }
}
