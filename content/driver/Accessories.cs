using App;

namespace Content;

/// <summary>Makes a model wearable. Where it then sits is described in assets/models/accessories/README.md.</summary>
public static class Accessories
{
    const int PictureSize = 320;

    /// <summary>Between the halves of a pair on show, in metres.</summary>
    const float PairGap = 0.08f;

    /// <summary>Its root has the <see cref="CustomItem"/>, and shows the accessory by itself.</summary>
    public static Template Template(string model, AttachParts point, Material material)
    {
        var right = new Template(() => Models.Get(model).Build(material));
        var left = new Template(() =>
        {
            var mirrored = right.Build();
            mirrored.LocalScale = new(-1, 1, 1);
            return mirrored;
        });
        return new(() =>
        {
            var item = new CustomItem { attachTarget = point };
            var root = new SceneObject(model[(model.LastIndexOf('/') + 1)..]).With(item);
            if (!item.IsPairItem()) return root.Holding((item.item = right).Build());

            (item.rightItem, item.leftItem) = (right, left);
            var aside = Vector3.Right * (PairGap / 2 - Models.Get(model).Bounds.Min.X);
            root.AddChild("Right", aside).Holding(right.Build());
            root.AddChild("Left", -aside).Holding(left.Build());
            return root;
        });
    }

    public static Sprite Picture(Template accessory) => new(new ModelPicture(PictureSize, accessory.Build));

    /// <summary>A rival's look, as a template with an <see cref="AvaterSet"/>.</summary>
    public static Template Outfit(Material skin, IEnumerable<Template> accessories) => new(() => new SceneObject("AvatarSet").With(
        new AvaterSet { skin = skin, itemList = [.. accessories.Select(accessory => accessory.Prototype.Get<CustomItem>())] }));
}
