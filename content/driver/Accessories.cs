using App;

namespace Content;

/// <summary>Makes a model wearable. Where it then sits is described in assets/models/accessories/README.md.</summary>
public static class Accessories
{
    const int PictureSize = 320;

    /// <summary>Between the halves of a pair on show, in metres.</summary>
    const float PairGap = 0.08f;

    /// <summary>A held thing leans forward and outward, which keeps it clear of the head both standing and at the wheel.</summary>
    static readonly Vector3 rightGrip = new(35, 0, -40), leftGrip = new(35, 0, 40);

    static readonly Vector3 pictureView = new(14, 205, 0);

    /// <summary>Its root has the <see cref="CustomItem"/> and shows the accessory, turned by <paramref name="shown"/>.</summary>
    public static Template Template(string model, AttachParts point, Material material, Vector3 shown = default)
    {
        var right = new Template(() => Half(1, point switch
        {
            AttachParts.RIGHT_ARM => rightGrip,
            AttachParts.LEFT_ARM => leftGrip,
            _ => Vector3.Zero,
        }));
        var left = new Template(() => Half(-1, Vector3.Zero));
        return new(() =>
        {
            var item = new CustomItem { attachTarget = point };
            var root = new SceneObject(model[(model.LastIndexOf('/') + 1)..]).With(item);
            if (!item.IsPairItem())
            {
                item.item = right;
                return root.Holding(Half(1, shown));
            }

            (item.rightItem, item.leftItem) = (right, left);
            var aside = Vector3.Right * (PairGap + Models.Get(model).Bounds.Size.X) / 2;
            root.AddChild("Right", aside).Holding(Half(1, shown));
            root.AddChild("Left", -aside).Holding(Half(-1, shown));
            return root;
        });

        SceneObject Half(int side, Vector3 turn)
        {
            var half = Models.Get(model).Build(material);
            (half.LocalScale, half.LocalEuler) = (new(side, 1, 1), turn);
            return half;
        }
    }

    public static Sprite Picture(Template accessory) => new(new ModelPicture(PictureSize, accessory.Build) { View = pictureView });

    /// <summary>A rival's look, as a template with an <see cref="AvaterSet"/>.</summary>
    public static Template Outfit(Material skin, IEnumerable<Template> accessories) => new(() => new SceneObject("AvatarSet").With(
        new AvaterSet { skin = skin, itemList = [.. accessories.Select(accessory => accessory.Prototype.Get<CustomItem>())] }));
}
