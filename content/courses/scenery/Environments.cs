using App;

namespace Content;

/// <summary>What surrounds every stage of a theme: the sky, and the water and ground that a fallen car is fetched back from.</summary>
public static class Environments
{
    /// <summary>Wheels pass through this layer, so that a fallen car meets it once, with its body, and cannot drive on it.</summary>
    internal const string GroundLayer = "Ground";

    /// <summary>Metres to each side of the grid: past the fog from any course, and past the longest glide off it.</summary>
    const float Reach = 6000, WaterDepth = 60;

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
            if (Object.FindInParents<StageLand>()?.Mesh is { } land) Object.Add(new MeshCollider { Mesh = land });
        }

        protected override void OnLateFrame()
        {
            if (Camera.Main is { } camera && camera.Object.Scene == Object.Scene) (camera.Sky, Enabled) = (sky, false);
        }
    }
}

/// <summary>Holds a stage's land for its environment, which must be what cars touch. None at sea.</summary>
sealed class StageLand : Component
{
    public Mesh? Mesh { get; init; }
}
