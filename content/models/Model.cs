namespace Content;

/// <summary>A named point of a model that shapes may hang from. The pose is in the model's space.</summary>
public sealed record ModelPart(string Name, int Parent, Matrix4x4 Pose)
{
    /// <summary>Euler degrees a second.</summary>
    public Vector3 Spin { get; init; }

    /// <summary>Euler degrees to either side of the pose.</summary>
    public Vector3 Swing { get; init; }
    public float SwingsPerSecond { get; init; }

    public Vector3 Position => Pose.Translation;
    public Quaternion Rotation => Quaternion.CreateFromRotationMatrix(Pose);
    public Matrix4x4 InversePose => Matrix4x4.Invert(Pose, out var inverse) ? inverse : throw new InvalidOperationException(Name);
}

/// <summary>The meshes of one recipe, shared by every object built from it.</summary>
public sealed class Model
{
    // A shape whose broadest side is smaller than this share of the model's length, squared, is left out far away.
    const float LeastFarShare = 0.13f;

    readonly IReadOnlyList<Recipe.Piece> near, far;

    internal Model(IReadOnlyList<ModelPart> parts, IReadOnlyList<Recipe.Piece> pieces)
    {
        (Parts, near) = (parts, pieces);
        Bounds = pieces.Aggregate(Bounds.Empty, (bounds, piece) => bounds.Including(piece.Near.Bounds));
        var leastSide = LeastFarShare * Largest(Bounds.Size);
        far = [.. pieces.Where(piece => piece.ShowsFar ?? BroadestSide(piece.Near.Bounds.Size) >= leastSide * leastSide)];
    }

    /// <summary>The model's root, then its parts and anchors, each after its parent.</summary>
    public IReadOnlyList<ModelPart> Parts { get; }

    public Bounds Bounds { get; }

    /// <summary>The whole model at rest, for merging into something larger.</summary>
    public Mesh Mesh => field ??= near.Select(piece => piece.Near).Merged();

    public Mesh FarMesh => field ??= far.Select(piece => piece.Far).Merged();

    (Mesh Near, Mesh Far)[] PartMeshes => field ??= [.. Parts.Select((part, i) => (
        near.Where(piece => piece.Part == i).Select(piece => piece.Near).Merged().Placed(part.InversePose),
        far.Where(piece => piece.Part == i).Select(piece => piece.Far).Merged().Placed(part.InversePose)))];

    Mesh SkinnedMesh => field ??= Skinned(near, piece => piece.Near);
    Mesh SkinnedFarMesh => field ??= Skinned(far, piece => piece.Far);

    /// <summary>The first part or anchor of that name.</summary>
    public ModelPart Part(string name) => Parts.Skip(1).FirstOrDefault(part => part.Name == name)
        ?? throw new AssetException($"The model \"{Parts[0].Name}\" has no part or anchor \"{name}\".");

    /// <summary>A sleeping tree with an object for each part and anchor, and a renderer wherever there are shapes.</summary>
    public SceneObject Build(Material? material = null)
    {
        var objects = BuildObjects();
        foreach (var (holder, meshes) in objects.Zip(PartMeshes).Where(each => each.Second.Near.TriangleCount > 0))
        {
            holder.Add(new MeshRenderer { Mesh = meshes.Near, FarMesh = meshes.Far, Material = material ?? Material.Default });
        }
        return objects[0];
    }

    /// <summary>The same tree drawn in one call: a single renderer on the root, whose bones are the parts.</summary>
    public SceneObject BuildSkinned(Material? material = null)
    {
        var bones = BuildObjects();
        return bones[0].With(
            new MeshRenderer { Mesh = SkinnedMesh, FarMesh = SkinnedFarMesh, Bones = bones, Material = material ?? Material.Default });
    }

    static float Largest(Vector3 size) => Math.Max(size.X, Math.Max(size.Y, size.Z));

    static float BroadestSide(Vector3 size) => Largest(size * new Vector3(size.Y, size.Z, size.X));

    SceneObject[] BuildObjects()
    {
        var objects = Parts.Select(part => new SceneObject(part.Name)).ToArray();
        foreach (var (part, holder) in Parts.Zip(objects).Skip(1))
        {
            var local = part.Pose * Parts[part.Parent].InversePose;
            holder.SetParent(objects[part.Parent]);
            (holder.LocalPosition, holder.LocalRotation) = (local.Translation, Quaternion.CreateFromRotationMatrix(local));
            if (part.Spin != Vector3.Zero) holder.Add(new Spinner { DegreesPerSecond = part.Spin });
            if (part.Swing != Vector3.Zero) holder.Add(new Swinger { Degrees = part.Swing, SwingsPerSecond = part.SwingsPerSecond });
        }
        return objects;
    }

    Mesh Skinned(IEnumerable<Recipe.Piece> pieces, Func<Recipe.Piece, Mesh> meshOf)
    {
        var whole = pieces.Select(piece => meshOf(piece).WithEach(vertex => vertex with { Bone = (byte)piece.Part })).Merged();
        return new(whole.Vertices, whole.Indices) { BindPoses = [.. Parts.Select(part => part.InversePose)] };
    }
}
