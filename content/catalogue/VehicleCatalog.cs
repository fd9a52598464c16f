/*
 * Reads the vehicle table and turns each row into a list entry, whose template and picture are
 * both handed the same design's Build method to call when they need a model.
 */
using App;

namespace Content;

/// <summary>The table of vehicles. A row's models are built when it is first shown.</summary>
public static class VehicleCatalog
{
    const int PictureSize = 320;

    public static BrumbleList List() => new(DataNode.Load("data/vehicles.yaml").Items.Select(Read));

    /// <summary>
    /// Without "rear" the back wheels take the front model, and without "lottery" that flag is
    /// true. The sort id is the row's place counted from one, whatever its own id says.
    /// </summary>
    static BrumbleList.BrumbleData Read(DataNode row, int index)
    {
        row.Allowing("id", "name", "body", "wheels", "rear", "handle", "main", "accent", "trail", "lottery");
        var design = new VehicleDesign
        {
            Name = row["name"].Text,
            BodyModel = Models.NameIn(row["body"], "vehicles/"),
            HandleModel = Models.NameIn(row["handle"], "handles/"),
            FrontWheelModel = Models.NameIn(row["wheels"], "wheels/"),
            BackWheelModel = Models.NameIn(row.Find("rear") ?? row["wheels"], "wheels/"),
            Material = ToyPlastic.In(row),
            TrailColour = row["trail"].Colour,
        };
        var picture = new Sprite(new ModelPicture(PictureSize, design.Build) { View = new(20, 228, 0) });
        return new(row["id"].Int, design.Name, new(design.Build), picture, SortId: index + 1, row.Find("lottery")?.Bool ?? true);
    }
}
