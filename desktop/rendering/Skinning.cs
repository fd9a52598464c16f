using Mesh = Engine.Mesh;

namespace Desktop;

/// <summary>Where bones put the vertices of a skinned mesh.</summary>
static class Skinning
{
    public const int MostBones = 48;

    public static bool Applies(MeshRenderer renderer, Mesh mesh) => renderer.Bones.Length > 0 && mesh.BindPoses.Length > 0;

    /// <summary>From the mesh's space into the world, for the vertices that follow this bone.</summary>
    public static Matrix4x4 Placement(MeshRenderer renderer, Mesh mesh, int bone) =>
        mesh.BindPoses[bone] * renderer.Bones[bone].DrawMatrix;

    public static IEnumerable<Vector3> WorldPositions(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh) return [];
        var rigid = renderer.Object.DrawMatrix;
        if (!Applies(renderer, mesh)) return mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, rigid));
        var bones = mesh.BindPoses.Select((_, bone) => Placement(renderer, mesh, bone)).ToArray();
        return mesh.Vertices.Select(vertex => Vector3.Transform(
            vertex.Position, Matrix4x4.Lerp(bones[vertex.Bone], bones[vertex.SecondBone], vertex.SecondBoneWeight / 255f)));
    }
}
