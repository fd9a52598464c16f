using App;

namespace Content;

/// <summary>The things in the road that cars bounce off. All are round, so that a car glances away instead of sticking.</summary>
static class Obstacles
{
    public const float BumperRadius = 1.4f, DrumRadius = 1.8f, SweeperReach = 4, GantryHeight = 9.6f;

    /// <summary>A drum is a body that reaches down through the road, so its layer meets nothing but cars.</summary>
    public const string DrumLayer = "Drum";

    const float WallWidth = 4.6f, PistonHeight = 3.4f;

    /// <summary>Left between a wall and the edge of the road, so that no car is crushed against the rail.</summary>
    const float WallClearance = 2.8f;

    /// <summary>Points an object's z axis, which the spinning props turn about, upwards.</summary>
    static readonly Quaternion upright = Quaternion.Euler(-90, 0, 0);

    public static SceneObject Bumper(CourseSite site, Prop prop)
    {
        var bumper = Holder(site, prop);
        site.Small.Add(site.Tinted("course/props/bumper"), bumper.Position, bumper.Rotation);
        return bumper.With(Post(BumperRadius, top: 3.2f), new Obstacle());
    }

    public static SceneObject Drum(CourseSite site, Prop prop)
    {
        // Its spin settles at one radian a second over this drag.
        var body = new Body { Mass = 20_000, Frozen = Freeze.All & ~Freeze.RotationY, SpinDrag = 0.25f / prop.Pace };
        var section = site.Track.At(prop.Distance);
        var drum = site.Build("course/props/drum");
        (drum.LocalPosition, drum.LocalRotation) = (section.At(section.LaneX(prop.Lane)) + Vector3.Up * 2.1f, upright);
        drum.Layer = DrumLayer;
        var hull = new CapsuleCollider { Axis = Vector3.Forward, Radius = DrumRadius, Length = 8, Centre = new(0, 0, -1.5f) };
        return drum.With(body, hull, new Cylinder(), new Obstacle(), new StepSmoothing());
    }

    public static SceneObject Piston(CourseSite site, Prop prop)
    {
        var holder = Holder(site, prop);
        site.Small.Add(site.Tinted("course/props/piston_well"), holder.Position, holder.Rotation);
        var stroke = new WallY { min = -0.1f, max = PistonHeight, duration = 1.1f / prop.Pace };
        var piston = site.Build("course/props/piston");
        piston.LocalPosition = new(0, (prop.Index % 3) switch { 0 => stroke.min, 1 => stroke.max, _ => PistonHeight / 2 }, 0);
        return holder.Holding(piston.With(Post(DrumRadius, top: 0), stroke, new Obstacle()));
    }

    public static SceneObject Wall(CourseSite site, Prop prop)
    {
        var section = site.Track.At(prop.Distance);
        var reach = MathF.Max(1, section.HalfWidth - WallClearance - WallWidth / 2);
        var wall = site.Build("course/props/wall");
        wall.LocalPosition = new(prop.Index % 2 == 0 ? reach : -reach, 0, 0);
        return section.Place("Wall").Holding(wall.With(
            new BoxCollider { Centre = new(0, 1, 0), Size = new(WallWidth, 4, 2), Rounding = 0.95f },
            new WallX { min = -reach, max = reach, duration = (1 + reach / 4) / prop.Pace },
            new Obstacle()));
    }

    public static SceneObject Sweeper(CourseSite site, Prop prop)
    {
        var bar = Bar(site, "course/props/sweeper", prop, radius: 0.55f, length: 2 * SweeperReach, degreesPerSecond: 110);
        (bar.LocalPosition, bar.LocalRotation) = (new(0, 0.75f, 0), upright * bar.LocalRotation);
        return Holder(site, prop).With(Post(1, top: 2.6f), new Obstacle()).Holding(bar);
    }

    public static SceneObject Propeller(CourseSite site, Prop prop)
    {
        DrawGantry(site, site.Track.At(prop.Distance + 1.2f));
        var bar = Bar(site, "course/props/propeller", prop, radius: 0.7f, length: 18.4f, degreesPerSecond: 75);
        bar.LocalPosition = new(0, GantryHeight - 0.2f, 0);
        return Holder(site, prop).Holding(bar);
    }

    public static void DrawGantry(CourseSite site, Section section) =>
        site.Small.Add(site.Tinted("course/props/gantry"), section.Centre, section.Rotation, new Vector3(section.HalfWidth, 1, 1));

    public static SceneObject Holder(CourseSite site, Prop prop)
    {
        var section = site.Track.At(prop.Distance);
        return section.Place($"{prop.Kind}", section.LaneX(prop.Lane));
    }

    static SceneObject Bar(CourseSite site, string model, Prop prop, float radius, float length, float degreesPerSecond)
    {
        var bar = site.Build(model);
        bar.LocalRotation = Quaternion.Euler(0, 0, 70 * prop.Index);
        return bar.With(
            new CapsuleCollider { Axis = Vector3.Right, Radius = radius, Length = length },
            new RotateBar { speed = degreesPerSecond * prop.Pace * (prop.Index % 2 == 0 ? 1 : -1) },
            new Obstacle());
    }

    /// <summary>It reaches well below the road, so that its side is upright where cars meet it.</summary>
    static CapsuleCollider Post(float radius, float top) => new() { Radius = radius, Length = 8, Centre = new(0, top - 4, 0) };
}
