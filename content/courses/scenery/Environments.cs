using App;

namespace Content;

/// <summary>
/// What surrounds every stage of a theme: the sky, and the water and ground that a fallen car is fetched back from, and the
/// air all round the course that a gliding car is fetched back from.
/// </summary>
public static class Environments
{
    /// <summary>Wheels pass through this layer, so that a fallen car meets it once, with its body, and cannot drive on it.</summary>
    internal const string GroundLayer = "Ground";

    /// <summary>Metres to each side of the grid: past the fog from any course, and past the longest glide off it.</summary>
    const float Reach = 6000, WaterDepth = 60;

    /// <summary>
    /// Metres past the course's extent, seen from above, at which the air fetches a car back: a few seconds of a glide that
    /// has turned away, where the sea below would take half a minute or more from a high road.
    /// </summary>
    const float Straying = 100;

    /// <summary>Above any road and any leap from it.</summary>
    const float Sky = 500;

    internal const string AirName = "Air";

    /// <summary>One for each <see cref="StageTheme"/>, which its <see cref="ObjectTheme"/> names.</summary>
    public static IReadOnlyList<Template> All { get; } =
        [.. Enum.GetValues<StageTheme>().Select(theme => new Template(() => Build(Theme.Of(theme))))];

    public static Template Of(StageTheme theme) => All[(int)theme];

    public static Sky SkyOf(StageTheme theme) => Theme.Of(theme).Sky;

    internal static MeshRenderer Water(Theme theme)
    {
        var water = new MeshBuilder();
        water.Face(theme.Water, new(-Reach, 0, -Reach), new(-Reach, 0, Reach), new(Reach, 0, Reach), new(Reach, 0, -Reach));
        return new() { Mesh = water.Build(), Material = new() { Shading = Shading.Water } };
    }

    static SceneObject Build(Theme theme) => new SceneObject($"{theme.Id}") { Tag = Tag.DEAD_ZONE, Layer = GroundLayer }.With(
        new ObjectTheme { theme = theme.Id, deathEffect = Effects.Splash },
        new BoxCollider { IsTrigger = true, Centre = new(0, -WaterDepth / 2, 0), Size = new(2 * Reach, WaterDepth, 2 * Reach) },
        Water(theme),
        new Surroundings(theme.Sky));

    /// <summary>Joins an environment to its stage: it takes the stage's land, and gives the race camera its sky.</summary>
    sealed class Surroundings(Sky sky) : Component
    {
        protected override void OnCreate()
        {
            if (Object.FindInParents<StageLand>() is not { } stage) return;
            if (stage.Mesh is { } land) Object.Add(new MeshCollider { Mesh = land });
            var air = Object.AddChild(AirName).With(new StrayingAir());
            air.Tag = Object.Tag;
            foreach (var wall in Walls(stage.Course)) air.Add(wall);
        }

        /// <summary>Four volumes of air that fill the grid's square but for the course and its surroundings.</summary>
        static IEnumerable<BoxCollider> Walls(Bounds course)
        {
            var (near, far) = (course.Min - new Vector3(Straying), course.Max + new Vector3(Straying));
            yield return Air(-Reach, near.X, -Reach, Reach);
            yield return Air(far.X, Reach, -Reach, Reach);
            yield return Air(near.X, far.X, -Reach, near.Z);
            yield return Air(near.X, far.X, far.Z, Reach);
        }

        static BoxCollider Air(float left, float right, float back, float front) => new()
        {
            IsTrigger = true,
            Centre = new((left + right) / 2, (Sky - WaterDepth) / 2, (back + front) / 2),
            Size = new(right - left, Sky + WaterDepth, front - back),
        };

        protected override void OnLateFrame()
        {
            if (Camera.Main is { } camera && camera.Object.Scene == Object.Scene) (camera.Sky, Enabled) = (sky, false);
        }
    }
}

/// <summary>Holds what of a stage its environment must know: the land, which must be what cars touch, and the course's extent.</summary>
sealed class StageLand : Component
{
    /// <summary>None at sea.</summary>
    public Mesh? Mesh { get; init; }

    public required Bounds Course { get; init; }
}
