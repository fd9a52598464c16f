/*
 * Makes new meshes from old ones and leaves the source as it was. Painted and Tapered go through
 * WithEach, which changes vertices one by one and reuses the indices, while Placed and Merged
 * append to a MeshBuilder. Faceted alone lays out both vertices and indices afresh.
 */
namespace Content;

/// <summary>Changed copies of a mesh.</summary>
public static class MeshEdits
{
    extension(Mesh mesh)
    {
        public Mesh Painted(Colour colour, Paint paint = Paint.Fixed) =>
            mesh.WithEach(vertex => vertex with { Colour = colour.Packed, Paint = paint });

        public Mesh Placed(Matrix4x4 placement)
        {
            var builder = new MeshBuilder();
            builder.Append(mesh, placement);
            return builder.Build();
        }

        /// <summary>Narrowed evenly from the bottom up, until x and z are scaled by <paramref name="top"/>.</summary>
        public Mesh Tapered(Vector2 top) => mesh.WithEach(vertex =>
        {
            var (position, normal) = (vertex.Position, vertex.Normal);
            // The change of scale for each unit of height. A mesh 2 high with a top of 0.5 has a
            // slope of -0.25, so its scale is 0.75 halfway up.
            var slope = (top - Vector2.One) / mesh.Bounds.Size.Y;
            // The floor keeps the scale above 0 where the top narrows to a point, since the normal
            // is divided by it next.
            var scale = Vector2.Max(new(0.001f), Vector2.One + slope * (position.Y - mesh.Bounds.Min.Y));
            var (x, z) = (normal.X / scale.X, normal.Z / scale.Y);
            // Normals follow the inverse transpose of the taper, so a narrowing side tilts
            // upwards. With slope -0.25, scale 0.75 and a +x normal at x = 1, x becomes 1.33 and y
            // becomes 0.33.
            return vertex with
            {
                Position = position * new Vector3(scale.X, 1, scale.Y),
                Normal = new Vector3(x, normal.Y - x * position.X * slope.X - z * position.Z * slope.Y, z).Normalized,
            };
        });

        /// <summary>With every triangle shaded flat, like a cut gem.</summary>
        public Mesh Faceted()
        {
            // A vertex holds one normal, so triangles cannot share corners here: 36 indices give
            // 36 vertices, numbered in order.
            var corners = mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3).SelectMany(face =>
            {
                var (a, b, c) = (face[0].Position, face[1].Position, face[2].Position);
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                return face.Select(corner => corner with { Normal = normal });
            });
            return new([.. corners], [.. Enumerable.Range(0, mesh.Indices.Length)]);
        }

        // The change must return one vertex for each it is given, in place, because the old
        // indices still point at them.
        internal Mesh WithEach(Func<Vertex, Vertex> change) => new([.. mesh.Vertices.Select(change)], mesh.Indices);
    }

    public static Mesh Merged(this IEnumerable<Mesh> meshes)
    {
        var builder = new MeshBuilder();
        foreach (var mesh in meshes) builder.Append(mesh, Matrix4x4.Identity);
        return builder.Build();
    }
}
