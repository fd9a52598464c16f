/*
 * Checks the meshes and parts that one line of recipe text turns into. Each test hands its line to
 * Read, which wraps it as a small YAML list and gives back the model. The tests then measure the
 * volume that the mesh encloses, where mirrored parts stand, or what the refusal says.
 */
using Content;

namespace Tests;

public class ModelTests
{
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: [2, 2, 2], round: .2", 7.75)]
    [InlineData("box: [1, 1, 1], scale: [-1, 1, 1]", 1)]
    [InlineData("sphere: [1, 2, 1], sides: 64", 8.378)]
    [InlineData("capsule: [1, 4], axis: x, sides: 64", 10.472)]
    [InlineData("cone: [1, 3], axis: z, sides: 64", 3.142)]
    [InlineData("lathe: [[0, 1], [1, 1], [1, 0], [0, 0]], sides: 64", 3.142)]   // written from the top down
    [InlineData("lathe: [[1, 0], [2, 0], [2, 1], [1, 1], [1, 0]], arc: 90, at: [3, 0, 0], sides: 64", 2.356)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6)]   // concave and clockwise
    [InlineData("tube: [[0, 0, 0], [0, 5, 0], [0, 10, 0]], radius: .1, sides: 64", 0.315)]
    public void A_shape_is_closed_and_faces_outward(string line, double volume)
    {
        var mesh = Read(line).Mesh;
        // Each triangle spans a tetrahedron with the origin, and their signed volumes add up to
        // the enclosed one. Inward faces would turn the sign: box [1, 2, 3] must give 6, not -6.
        var enclosed = mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        Assert.InRange(enclosed, volume * 0.98, volume * 1.02);
    }

    [Fact]
    public void Parts_pivot_at_their_own_origin_and_mirror_with_their_shapes()
    {
        using var run = new TestRun();
        var model = Read("part: arm, at: [1, 0, 0], turn: [0, 0, 90], scale: 2, mirror: x, shapes: [{ box: 1, at: [1, 0, 0] }]");

        var arms = model.Build().Children;

        Assert.Equal([1, -1], arms.Select(arm => arm.Position.X));
        Assert.All(arms, arm =>
        {
            // Scale 2 puts the box 2 from the pivot, and the turn swings that from x to up.
            // Mirrored, both the offset and the turn are reversed, so the box again ends 2 above.
            var centre = arm.PointToWorld(arm.Get<MeshRenderer>().Mesh!.Bounds.Centre);
            Assert.True(Vector3.Distance(arm.Position + Vector3.Up * 2, centre) < 1e-4f, $"{centre}");
        });
    }

    [Theory]
    [InlineData("ball: 1", "expected one of box")]
    [InlineData("box: 1, color: red", "unknown key \"color\"")]
    [InlineData("box: 1, colour: reddish", "not in the palette")]
    [InlineData("box: [1, 0, 1]", "above 0")]
    [InlineData("use: nothing", "no model \"test/nothing\"")]
    public void A_wrong_line_is_refused_with_its_file_and_number(string line, string problem)
    {
        var message = Assert.Throws<AssetException>(() => Read(line)).Message;
        Assert.StartsWith("test.yaml:2: ", message);
        Assert.Contains(problem, message);
    }

    static Model Read(string line) => Recipe.Read("test/model", DataNode.Parse($"# One line.\n- {{ {line} }}", "test.yaml"));
}
