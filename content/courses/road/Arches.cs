/*
 * Builds the arches and the pictures that change on them. Spanning stretches a frame to the road's
 * width, Screen makes a blank panel, and OnTheBeam gives either the same trigger box round the
 * beam. Start and Gate return components that hold the renderers of their parts, while
 * GateDisplays supplies the number textures and the gauge painter that go with the gates.
 */
using App;

namespace Content;

/// <summary>The arches over the start, the checkpoints and the goal.</summary>
static class Arches
{
    /// <summary>The half width of the road that the models are drawn for.</summary>
    const float ModelHalfWidth = 9.3f;
    const int MostGates = 30;

    /// <summary>
    /// Each number is drawn only when its value is first read, so a course with five checkpoints
    /// draws five.
    /// </summary>
    static readonly Lazy<Texture>[] numbers = [.. Enumerable.Range(1, MostGates).Select(number => new Lazy<Texture>(() =>
        Drawings.Lettering(new(96), () => $"{number}", 84, Palette.White).ToTexture(96, 96)))];

    /// <summary>What every arch carries over the road, in its own frame.</summary>
    static readonly Bounds beam = new(new(-ModelHalfWidth, 10, -1), new(ModelHalfWidth, 14, 1));

    static readonly Material display = new() { Shading = Shading.Unlit, Blending = Blending.Alpha };

    public static StartArchMaterial Start(CourseSite site)
    {
        var line = site.Track.At(CoursePlan.StartArch);
        // Unlike the arch itself, this frame is not stretched, so it keeps its modelled width on
        // any road.
        var frame = OnTheBeam(site.Build("course/road/start_frame"));
        frame.Name = "StartGoalArchOuterFrame";
        var screen = Screen("StartGoalArchScreen", new(0, 11.8f, -1.25f), new(5.4f, 3.3f));
        return line.Place("StartGoalArch").Holding(Spanning(site, "course/road/start_arch", line), frame, screen)
            .Add(new StartArchMaterial { numScreen = screen, outerFrame = frame.Get<MeshRenderer>(), scrollShader = display });
    }

    public static SceneObject Goal(CourseSite site)
    {
        var line = site.Track.At(site.Track.Plan.GoalLine);
        return line.Place("GoalArch").Holding(Spanning(site, "course/road/goal_arch", line));
    }

    public static CheckPointGate Gate(CourseSite site, Section section)
    {
        var frame = Spanning(site, "course/road/gate", section);
        var gauge = Screen("Gauge", new(0, 11, -0.56f), new(12, 1.3f));
        var number = Screen("Number", new(0, 13.4f, -0.46f), new(3.2f));
        var owner = new SceneObject("Gate").Holding(frame, gauge, number);
        return owner.Add(
            new CheckPointGate { owner = owner, screen = new(frame.Get<MeshRenderer>()), gauge = new(gauge), number = new(number) });
    }

    /// <summary>
    /// The textures run from 1 up to the count of checkpoints. Beyond MostGates the list simply
    /// ends at 30, so raise that constant before planning a longer course.
    /// </summary>
    public static GateMaterialGenerator GateDisplays(WayPointList course) => new()
    {
        waypointList = course,
        gaugeShader = Gauge,
        emission = Palette.Yellow,
        numberMaterial = display,
        numTextureList = [.. numbers.Take(course.pointList.Count(node => node.IsCheckPoint())).Select(number => number.Value)],
    };

    /// <summary>A lamp for each section of the course, lit for those that lie behind.</summary>
    static Material Gauge(int sections, int passed, Colour lit)
    {
        const int Width = 240, Height = 26;
        const float Radius = 10, Gap = 3;
        // Four sections give cells 60 pixels wide, and with two passed the lamps left of pixel 120
        // are lit.
        var cell = (float)Width / sections;
        return display with
        {
            Texture = PixelTexture.Painted(Width, Height, (x, y) =>
            {
                // A lamp is every pixel within Radius of a level line in the middle of its cell.
                // With a cell of 60 the line reaches 17 pixels each way, which leaves 3 clear at
                // the cell's edge.
                var pastEnd = MathF.Abs(x % cell - cell / 2) - (cell / 2 - Radius - Gap);
                var fromCore = new Vector2(MathF.Max(0, pastEnd), y + 0.5f - Height / 2f);
                // Alpha falls from 1 to 0 over the last pixel of the radius, which smooths the
                // outline.
                return (x / cell < passed ? lit : Palette.Ink) with { A = Maths.Clamp01(Radius - fromCore.Length()) };
            }),
        };
    }

    static SceneObject Spanning(CourseSite site, string model, Section section)
    {
        var arch = site.Build(model);
        // Only the width is scaled: a road 18.6 metres wide leaves the model as it is.
        arch.LocalScale = new(section.HalfWidth / ModelHalfWidth, 1, 1);
        return OnTheBeam(arch);
    }

    /// <summary>Lets the part vanish while the beam hides a jumping car from the camera.</summary>
    static SceneObject OnTheBeam(SceneObject part)
    {
        part.Layer = RaceCamera.ShieldLayer;
        // Taking off the part's own position puts every box at the same place in the arch's frame.
        // The position must therefore be set before this call, as Screen does.
        return part.With(new BoxCollider { IsTrigger = true, Centre = beam.Centre - part.LocalPosition, Size = beam.Size });
    }

    /// <summary>An upright picture that faces the oncoming cars, clear until it is given something to show.</summary>
    static MeshRenderer Screen(string name, Vector3 centre, Vector2 size)
    {
        var mesh = new MeshBuilder();
        // The corners go from bottom left by the top to bottom right, since V runs downwards.
        mesh.Quad(Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1));
        // This is a copy, so clearing its colour leaves the shared display material alone.
        var blank = display with { Colour = Colour.Clear };
        return OnTheBeam(new(name) { LocalPosition = centre })
            .Add(new MeshRenderer { Mesh = mesh.Build(), Material = blank, MaxDistance = CourseSite.NearDistance });

        int Corner(float u, float v) =>
            mesh.Add(new(new((u - 0.5f) * size.X, (0.5f - v) * size.Y, 0), -Vector3.Forward, Colour.White.Packed, new(u, v)));
    }
}
