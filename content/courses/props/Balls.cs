/*
 * Hangs a ball cannon from a gantry over the road and supplies the balls that it sends out.
 * Register files the Ball builder under an address, and Launcher's generator names its ball by the
 * same address, so the registration must be in place before a ball is asked for. All balls share
 * one lazily built mesh and one list of skins.
 */
using App;

namespace Content;

/// <summary>The beach balls, and the cannon that rolls them at the oncoming cars.</summary>
static class Balls
{
    const string Address = "ObstacleBall";
    const float Radius = 1.5f;

    /// <summary>
    /// V depends on height alone, from 0 at the top to 1 at the bottom, so a skin one pixel wide is
    /// enough.
    /// </summary>
    static readonly Lazy<Mesh> mesh = new(() => Shapes.Sphere(Radius, sides: 14).Faceted().WithEach(vertex => vertex with
    {
        Normal = vertex.Position.Normalized,
        Uv = new(0.5f, 0.5f - vertex.Position.Y / (2 * Radius)),
    }));

    static readonly List<Texture> skins = [.. new[] { Palette.Red, Palette.Azure, Palette.Gold, Palette.Magenta, Palette.Green }
        .Select(colour => PixelTexture.Painted(1, 60, (_, y) => y / 12 % 2 == 0 ? colour : Palette.White))];

    public static void Register() => Assets.Register(Address, () => new Template(Ball));

    public static SceneObject Launcher(CourseSite site, Prop prop)
    {
        Obstacles.DrawGantry(site, site.Track.At(prop.Distance));
        var holder = Obstacles.Holder(site, prop);
        var cannon = site.Build("course/props/cannon");
        (cannon.LocalPosition, cannon.LocalRotation) = (new(0, Obstacles.GantryHeight + 1, 0), Quaternion.Euler(20, 180, 0));
        // A pace of 2 halves the interval to 1.3, and instantiateTime grows by 0.7 with the prop's
        // index.
        return holder.Holding(cannon.With(new BallGenerator
        {
            ballRef = Address,
            interval = 2.6f / prop.Pace,
            blur = 0.4f,
            instantiateTime = 0.7f * prop.Index,
            lifeTime = 8,
        }));
    }

    static SceneObject Ball()
    {
        var renderer = CourseSite.NearRenderer(mesh.Value, new() { Gloss = 0.6f });
        return new SceneObject("Ball").With(
            renderer,
            new ObstacleBall { meshRenderer = renderer, textureList = skins },
            new Body { Mass = 250, Bounce = 0.5f },
            new SphereCollider { Radius = Radius },
            new StepSmoothing(),
            new GroundShadow { Size = new(2 * Radius) });
    }
}
