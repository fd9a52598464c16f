using App;

namespace Content;

/// <summary>The two name plates above a rival, blank and hidden until the race fills and shows one.</summary>
public static class NamePlates
{
    const float MetresPerUnit = 0.022f, ReadableMetres = 40;

    /// <summary>Both plates under one root, which becomes the <see cref="Driver.FlagAndName"/>.</summary>
    public static SceneObject Build(SpriteAtlas flags) => new SceneObject("NamePlates").Holding(FlagPlate(flags), FacePlate(flags));

    static SceneObject FlagPlate(SpriteAtlas flags)
    {
        var plate = new FlagAndName { localeSpriteList = flags };
        return Plate("FlagAndName", plate, plate.nameLabel = Name().Aligned(Anchor.Bottom).Sized(60, 32), plate.flag = Flag());
    }

    static SceneObject FacePlate(SpriteAtlas flags)
    {
        var plate = new FaceAndName { localeSpriteList = flags };
        return Plate("FaceAndName", plate,
            plate.faceIcon = Ui.Picture(null, 34, 34).At(0, 26),
            plate.nameLabel = Name().Holding(plate.flag = Flag().At(Anchor.Right, 14)).At(-12, 0));
    }

    static Text Name()
    {
        var label = Ui.Label("", 15);
        (label.ShrinksToFit, label.Wraps) = (false, false);
        return label;
    }

    static Image Flag() => Ui.Picture(null, 22, 18);

    static SceneObject Plate(string name, Component view, params SceneObject[] elements)
    {
        var plate = Ui.Element(name, new Canvas { IsInWorld = true, MaxDistance = ReadableMetres }).With(view).Holding(elements).Object;
        plate.LocalScale = new(MetresPerUnit);
        return plate;
    }
}
