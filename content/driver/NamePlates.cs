using App;

namespace Content;

/// <summary>The two name plates above a rival, blank until the race fills one in.</summary>
public static class NamePlates
{
    const float MetresPerUnit = 0.022f, ReadableMetres = 40;

    /// <summary>Both plates under one root, which becomes the <see cref="Driver.FlagAndName"/>.</summary>
    public static SceneObject Build() => new SceneObject("NamePlates").Holding(FlagPlate(), FacePlate());

    static SceneObject FlagPlate()
    {
        var plate = new FlagAndName { localeSpriteList = CountryFlags.Atlas };
        return Plate<FlagAndNameLabel>(plate, plate.nameLabel = Name().Aligned(Anchor.Bottom).Sized(60, 32), plate.flag = Flag());
    }

    static SceneObject FacePlate()
    {
        var plate = new FaceAndName { localeSpriteList = CountryFlags.Atlas };
        return Plate<FaceAndNameLabel>(plate,
            plate.faceIcon = Blank(34, 34).At(0, 26),
            plate.nameLabel = Name().Holding(plate.flag = Flag().At(Anchor.Right, 14)).At(-12, 0));
    }

    static Text Name()
    {
        var label = Ui.Label("", 15);
        (label.ShrinksToFit, label.Wraps) = (false, false);
        return label;
    }

    static Image Flag() => Blank(22, 18);

    // Without a sprite an image would be drawn as a white rectangle.
    static Image Blank(float width, float height)
    {
        var image = Ui.Picture(null, width, height);
        image.Enabled = false;
        return image;
    }

    static SceneObject Plate<TLabel>(Component view, params SceneObject[] elements) where TLabel : FloatingLabel, new()
    {
        var plate =
            Ui.Element(view.GetType().Name, new Canvas { IsInWorld = true, MaxDistance = ReadableMetres }).Holding(elements).Object;
        plate.SetLayerOfTree(LayerMask.DefaultLayer);
        plate.LocalScale = new(MetresPerUnit);
        return plate.With(view, new TLabel { rect = plate.UiRect });
    }
}
