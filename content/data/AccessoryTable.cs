/*
 * Turns each row into an accessory and a set of colour variants. The constructor does the reading,
 * and Read makes both records from the same row, so their ids and positions agree. Named later
 * resolves ids held by other tables, going by their size: below the base number it searches the
 * accessories, otherwise the variants.
 */
using App;
using ColourSet = App.OtherColorsCustomItemList.OtherColorsItemData;
using Variant = App.OtherColorsCustomItemList.ItemData;

namespace Content;

/// <summary>Reads accessories.yaml into the accessories and their colour variants.</summary>
sealed class AccessoryTable
{
    const float Gloss = 0.25f;

    /// <summary>A prize card offers exactly two variants beside the accessory itself.</summary>
    const int Colourings = 3;

    public AccessoryTable()
    {
        // ToList makes Read run once per row, so Items and Variants share one result although each
        // walks the rows.
        var rows = DataTable.Rows("accessories.yaml", "id", "name", "wear", "model", "colours", "shown", "lottery")
            .Select(Read).ToList();
        Items = new(rows.Select(row => row.Item));
        Variants = new(rows.Select(row => row.Set));
    }

    public CharacterCustomItemList Items { get; }
    public OtherColorsCustomItemList Variants { get; }

    /// <summary>The template of the accessory or colour variant whose id the cell holds.</summary>
    public Template Named(DataNode cell) => cell.Int < Const.OTHER_COLORS_BASE_NUMBER
        ? cell.OneOf(Items.CustomItemList, item => item.Id, "accessory").Item
        : cell.OneOf(Variants.OtherColorsItemList.SelectMany(set => set.ItemList), item => item.ItemId, "colour variant").ItemObject;

    static (CharacterCustomItemList.CustomItemData Item, ColourSet Set) Read(DataNode row, int index)
    {
        var (id, target) = (row["id"].Int, row["wear"].Enum<AttachParts>());
        // Named depends on these bounds: with ids from 1 up, the lowest variant id is the base
        // number plus 1, so the two kinds cannot overlap.
        if (id is <= 0 or >= Const.OTHER_COLORS_BASE_NUMBER) throw row["id"].Error("ids from 1000 up are those of colour variants");
        if (row["colours"].Items.Count != Colourings) throw row["colours"].Error($"expected {Colourings} pairs of colours");

        var (model, shown) = (Models.NameIn(row["model"], "accessories/"), row.Find("shown")?.Vector3 ?? Vector3.Zero);
        var looks = row["colours"].Items.Select(pair => Accessories.Template(model, target, Paintwork(pair), shown)).ToList();
        // Index numbers the looks before Skip drops the first, so variants count from 1: with a
        // base of 1000, accessory 12 gets 12001 and 12002.
        var variants = looks.Index().Skip(1).Select(look =>
            new Variant(id * Const.OTHER_COLORS_BASE_NUMBER + look.Index, look.Item, Accessories.Picture(look.Item)));
        // The first look is the accessory itself. Without a lottery cell it counts as true, which
        // PrizeAmong refuses for prizes.
        return (
            new(id, row["name"].Text, looks[0], Accessories.Picture(looks[0]), target, index + 1, row.Find("lottery")?.Bool ?? true),
            new(id, [.. variants], index + 1));
    }

    static Material Paintwork(DataNode pair) => pair.Items is [var main, var accent]
        ? new() { Colour = main.Colour, Accent = accent.Colour, Gloss = Gloss }
        : throw pair.Error("expected [main, accent]");
}
