namespace Content;

/// <summary>The bones of the driver figure. At rest it stands on its origin, 2 m tall, with its limbs hanging down.</summary>
sealed class Skeleton
{
    public const string RootPath = "Root", HipsPath = RootPath + "/Hips", SpinePath = HipsPath + "/Waist/Spine";
    public const string ChestPath = SpinePath + "/Chest", HeadPath = ChestPath + "/Head";
    public const string EyesPath = HeadPath + "/Eyes", MouthPath = HeadPath + "/Mouth";

    // Each from its parent bone.
    public static readonly Vector3 HipsRest = new(0, 0.72f, 0), WaistRest = new(0, 0.06f, 0);
    public static readonly Vector3 NeckRest = new(0, 0.44f, 0), HeadCentre = new(0, 0.36f, 0);

    public static readonly LimbShape Arm =
        new(ChestPath, ["Arm", "Forearm", "Hand"], new(0.24f, 0.32f, 0), 0.28f, new(0.7f, -0.4f, -1));
    public static readonly LimbShape Leg = new(HipsPath, ["Thigh", "Shin", "Foot"], new(0.14f, -0.02f, 0), 0.29f, new(0.2f, 0.6f, 1));

    /// <summary>
    /// The steering bends the spine about its x axis and a constant roll about z bows it forward. In this frame
    /// that x runs forward and down, so the driver both leans and twists into a bend.
    /// </summary>
    public static readonly Quaternion WaistFrame = Quaternion.Facing(-Vector3.Right, Quaternion.Euler(42, 0, 0) * Vector3.Up);

    public Skeleton(SceneObject figure)
    {
        Figure = figure;
        Hips = figure.AddChild("Root").AddChild("Hips", HipsRest);
        var waist = Hips.AddChild("Waist", WaistRest);
        waist.LocalRotation = WaistFrame;
        Spine = waist.AddChild("Spine");
        Chest = Spine.AddChild("Chest");
        Chest.LocalRotation = WaistFrame.Inverted;
        Head = Chest.AddChild("Head", NeckRest);
        Eyes = Head.AddChild("Eyes", HeadCentre);
        Mouth = Head.AddChild("Mouth", HeadCentre + new Vector3(0, -0.125f, 0.378f));
        Bones = [Hips, Chest, Head, Eyes, Mouth, .. Grow(Arm, 1), .. Grow(Arm, -1), .. Grow(Leg, 1), .. Grow(Leg, -1)];
    }

    public SceneObject Figure { get; }
    public SceneObject Hips { get; }
    public SceneObject Spine { get; }
    public SceneObject Chest { get; }
    public SceneObject Head { get; }
    public SceneObject Eyes { get; }
    public SceneObject Mouth { get; }

    /// <summary>Those that the mesh hangs from.</summary>
    public SceneObject[] Bones { get; }

    /// <summary>A limb's three bones, from the body outward. The side is 1 for right and -1 for left.</summary>
    public SceneObject[] Chain(LimbShape limb, int side) => [.. limb.Paths(side).Select(Figure.Child)];

    public Limb Goal(LimbShape limb, int side)
    {
        var chain = Chain(limb, side);
        return new(chain[0], chain[1], chain[2], limb.Bend.OnSide(side));
    }

    SceneObject[] Grow(LimbShape limb, int side)
    {
        var upper = Figure.Child(limb.ParentPath).AddChild(limb.Name(0, side), limb.Root.OnSide(side));
        var lower = upper.AddChild(limb.Name(1, side), limb.Bone);
        return [upper, lower, lower.AddChild(limb.Name(2, side), limb.Bone)];
    }
}

/// <summary>An arm or a leg of the right side: two bones of one length, and where its elbow or knee points.</summary>
sealed record LimbShape(string ParentPath, string[] Names, Vector3 Root, float BoneLength, Vector3 Bend)
{
    public Vector3 Bone => Vector3.Down * BoneLength;

    public string Name(int bone, int side) => (side > 0 ? "Right" : "Left") + Names[bone];

    public string[] Paths(int side)
    {
        var upper = $"{ParentPath}/{Name(0, side)}";
        return [upper, $"{upper}/{Name(1, side)}", $"{upper}/{Name(1, side)}/{Name(2, side)}"];
    }
}
