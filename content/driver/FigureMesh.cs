/*
 * Builds the figure's mesh in the rest pose, once in full and once with fewer vertices for Far.
 * Build adds the torso, the rigid models and the limbs to one list, each vertex already tied to
 * one or two bones by Between, then merges the list. The bone numbers in the vertices and the bind
 * poses both follow the order of Skeleton.Bones, so all three must agree. An instance serves for
 * one Build, because the list only grows.
 */
namespace Content;

/// <summary>The figure's one skinned mesh: rigid pieces from assets/models/driver.yaml on a torso and limbs that bend.</summary>
sealed class FigureMesh
{
    /// <summary>
    /// The torso is turned on a lathe and so is round; this flattens it from front to back.
    /// </summary>
    const float BodyDepth = 0.86f;

    /// <summary>
    /// Radius and height, from the bottom up. Far keeps every other point, and with an odd number
    /// of points both ends survive.
    /// </summary>
    static readonly Vector2[] torso =
    [
        new(0, 0.55f), new(0.17f, 0.585f), new(0.275f, 0.68f), new(0.3f, 0.82f), new(0.285f, 1), new(0.25f, 1.15f), new(0.13f, 1.26f),
    ];

    /// <summary>
    /// Gives the bones' resting places and their numbering; it is not the skeleton that gets
    /// animated.
    /// </summary>
    readonly Skeleton rest = new(new SceneObject("Rest"));
    readonly List<Mesh> pieces = [];
    readonly bool isFar;

    FigureMesh(bool isFar) => this.isFar = isFar;

    public static Mesh Near => field ??= new FigureMesh(isFar: false).Build();
    public static Mesh Far => field ??= new FigureMesh(isFar: true).Build();

    /// <summary>From the ankle to the middle of the shoe.</summary>
    public static Vector3 ShoeCentre => new(0, -0.04f, 0.05f);

    Mesh Build()
    {
        AddTorso();
        AddRigid("head", rest.Head, Skeleton.HeadCentre);
        AddRigid("eyes", rest.Eyes);
        AddRigid("mouth", rest.Mouth);
        AddRigid("badge", rest.Chest, new(0, 0.21f, 0.232f));
        foreach (var side in (int[])[1, -1])
        {
            var (arm, leg) = (rest.Chain(Skeleton.Arm, side), rest.Chain(Skeleton.Leg, side));
            AddLimb(arm, radius: 0.095f, endRadius: 0.078f);
            AddLimb(leg, radius: 0.125f, endRadius: 0.095f);
            // The hand's model is mirrored for the left side, while one shoe serves for both feet.
            AddRigid("hand", arm[2], side: side);
            AddRigid("shoe", leg[2], ShoeCentre);
        }
        var whole = pieces.Merged();
        return new(whole.Vertices, whole.Indices) { BindPoses = [.. rest.Bones.Select(InverseOf)] };
    }

    /// <summary>
    /// Takes a point of the resting figure into the bone's space. The position must come off before
    /// the turn is undone, or the offset would be taken along the wrong axes.
    /// </summary>
    static Matrix4x4 InverseOf(SceneObject bone) =>
        Matrix4x4.CreateTranslation(-bone.Position) * Matrix4x4.CreateFromQuaternion(bone.Rotation.Inverted);

    void AddRigid(string name, SceneObject bone, Vector3 offset = default, int side = 1)
    {
        var model = Models.Get($"driver/{name}");
        // Mirrors the model about its own middle before moving it, so the bone's position is not
        // mirrored as well.
        var placement = Matrix4x4.CreateScale(side, 1, 1) * Matrix4x4.CreateTranslation(bone.Position + offset);
        pieces.Add((isFar ? model.FarMesh : model.Mesh).Placed(placement).WithEach(vertex => Between(vertex, bone, bone, 0)));
    }

    void AddTorso()
    {
        var suit =
            Shapes.Lathe(isFar ? [.. torso.Where((_, i) => i % 2 == 0)] : torso, isFar ? 6 : 12).Painted(Colour.White, Paint.Main);
        var belt = Shapes.Lathe([new(0.285f, 0.72f), new(0.305f, 0.735f), new(0.312f, 0.8f), new(0.298f, 0.815f)], 12)
            .Painted(Colour.White, Paint.Accent);
        // Suit and belt are flattened together, so the belt keeps its distance from the suit all
        // round.
        var body = (isFar ? suit : new[] { suit, belt }.Merged()).Placed(Matrix4x4.CreateScale(1, 1, BodyDepth));
        pieces.Add(body.WithEach(vertex =>
            Between(vertex, rest.Hips, rest.Chest, Maths.InverseLerp(0.62f, 0.92f, vertex.Position.Y))));
    }

    // The rings on either side of the joint share both bones, which rounds the elbow or knee.
    void AddLimb(SceneObject[] chain, float radius, float endRadius)
    {
        // Measures the limb by height alone, which holds because it hangs straight down at rest.
        var (top, length) = (chain[0].Position, chain[0].Position.Y - chain[2].Position.Y);
        // Fractions of the length, from wrist or ankle up to the root. The joint is at 0.5, as
        // both bones are equally long.
        float[] rings = isFar ? [1, 0.5f, 0] : [1, 0.68f, 0.5f, 0.32f, 0];
        Vector2[] cap = isFar ? [new(0, radius)] : [new(radius * 0.7f, radius * 0.7f), new(0, radius)];
        var wall = rings.Select(along => new Vector2(float.Lerp(radius, endRadius, along), -along * length));
        var tube = Shapes.Lathe([.. wall, .. cap], sides: isFar ? 4 : 8);
        pieces.Add(tube.Painted(Colour.White, Paint.Main).Placed(Matrix4x4.CreateTranslation(top)).WithEach(vertex =>
        {
            // The last ring belongs wholly to the hand or foot, so it goes along when the limb
            // stretches. The others pass from upper to lower bone around the joint: the ring at
            // 0.32 gives the lower one about 0.11, the one at 0.5 half, the one at 0.68 about
            // 0.89.
            var along = (top.Y - vertex.Position.Y) / length;
            return along > 0.9f
                ? Between(vertex, chain[1], chain[2], 1)
                : Between(vertex, chain[0], chain[1], Maths.InverseLerp(0.27f, 0.73f, along));
        }));
    }

    /// <summary>
    /// Both bones must be in Skeleton.Bones, since a missing one would give -1 and wrap to 255 in
    /// the byte. The share must lie from 0 to 1; a half is stored as 127.
    /// </summary>
    Vertex Between(Vertex vertex, SceneObject first, SceneObject second, float share) => vertex with
    {
        Bone = (byte)Array.IndexOf(rest.Bones, first),
        SecondBone = (byte)Array.IndexOf(rest.Bones, second),
        SecondBoneWeight = (byte)(share * byte.MaxValue),
    };
}
