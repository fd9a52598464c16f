/*
 * Chooses places for a theme's scenery and puts it there. Build sets the sights first, so they get
 * first pick of the room, then the scatter; both propose places that TryPlace accepts or refuses.
 * Accepted places are remembered in a list that later ones must clear. Models of one part are
 * merged into the site's meshes, while others become objects under the one that Build returns.
 * Choices draw on the site's random numbers in sequence, so an added or removed draw changes what
 * follows.
 */
using App;

namespace Content;

/// <summary>Dresses a stage in its theme's scenery, clear of the road, of the flights over its gaps, and of itself.</summary>
sealed class Landscaper(CourseSite site)
{
    /// <summary>Kept free beside the road for its posts and signs.</summary>
    const float Verge = 3;

    /// <summary>Land lower than this is beach or lake.</summary>
    const float Shore = 1;
    const float SightSpacing = 230, LowestPlinth = 3;
    const int Tries = 5;

    /// <summary>Smaller things, by radius in metres, are not drawn from afar.</summary>
    const float SmallRadius = 5.5f;

    /// <summary>
    /// The nearest and farthest a sight may stand from its viewpoint, in metres.
    /// </summary>
    static readonly Vector2 sightDistance = new(170, 260);

    /// <summary>
    /// Eight seconds at 45 degrees a second make one full turn, so the loop has no visible jump.
    /// </summary>
    static readonly StateChart turningSails =
        StateChart.Playing(new Clip(8) { Loops = true }.Euler("sails", seconds => new(0, 0, 45 * seconds)));

    /// <summary>
    /// Starts with the goal plaza, so that nothing is placed on it.
    /// </summary>
    readonly List<(Vector3 Place, float Radius)> taken = [(GoalPlaza.CentreOf(site.Track), GoalPlaza.Radius + Verge)];
    readonly SceneObject moving = new("Scenery");

    /// <summary>Gives the scenery that moves; the rest is merged into the site's tiles.</summary>
    public SceneObject Build()
    {
        PlaceSights();
        foreach (var kind in site.Theme.Scatter) Scatter(kind);
        return moving;
    }

    // A tall window shows little to the sides, so landmarks stand nearly dead ahead of a driver coming along the road.
    void PlaceSights()
    {
        // The plan's own sights keep their order. The theme's are copied into a new array first,
        // because Shuffled works in place.
        var sights = site.Track.Plan.Sights ?? Shuffled([.. site.Theme.Sights.Values]);
        // A 1000 m course has viewpoints at 0, 230, 460 and 690 m, since the last must lie before
        // 885.
        for (var index = 0; sights.Length > 0 && index * SightSpacing < site.Track.Plan.Length - SightSpacing / 2; index++)
        {
            var (viewpoint, side) = (site.Track.PathAt(index * SightSpacing), site.Random.Next(2) * 2 - 1);
            for (var tried = 0; tried < 12 * Tries; tried++)
            {
                // Tries swing alternately to either side, 0.55 degrees wider each time: dead ahead
                // first, about 32 degrees at the last of 60.
                var bearing = Quaternion.Euler(0, (tried % 2 == 0 ? side : -side) * tried * 0.55f, 0) * viewpoint.Upright;
                var place = viewpoint.Centre + bearing * Vector3.Forward * Between(sightDistance);
                if (TryPlace(sights[index % sights.Length], place, viewpoint)) break;
            }
        }
    }

    void Scatter(SceneryKind kind)
    {
        var (every, away, side) = (kind.Every, kind.Away, 1);
        // Runs on past the end of the road so that the goal plaza is surrounded too.
        for (var along = every * site.Random.NextSingle() / 2; along < site.Track.Plan.Length + 2 * GoalPlaza.Radius; along += every)
        {
            for (var tried = 0; tried < Tries; tried++)
            {
                // Flips on every try, so a refused place is followed by one across the road, and
                // successive things tend to alternate.
                side = -side;
                var distance = along + every * (site.Random.NextSingle() - 0.5f) * 0.8f;
                var section = site.Track.PathAt(Math.Clamp(distance, 0, site.Track.Plan.Length));
                // Allows for the largest scale, because TryPlace draws the actual one later.
                var aside = side * (section.HalfWidth + Verge + kind.Radius * kind.Scale.Y + Between(away));
                // Beyond the road's end the section is clamped and the rest becomes a forward
                // offset: 1030 on a 1000 m course gives 30.
                var offset = new Vector3(aside, 0, distance - section.Distance);
                if (TryPlace(kind, section.Centre + section.Upright * offset, section)) break;
            }
        }
    }

    /// <summary>
    /// On refusal nothing is drawn or remembered, so the caller can simply try elsewhere.
    /// </summary>
    bool TryPlace(SceneryKind kind, Vector3 place, Section from)
    {
        var scale = Between(kind.Scale);
        var (radius, ground) = (kind.Radius * scale, site.GroundHeight(place));
        if (!kind.Floats && site.Terrain is not null && ground < Shore) return false;
        if (site.Track.Clearance(place) < radius + Verge - 0.1f) return false;
        foreach (var other in taken)
        {
            // Measured on the flat, so things at different heights still keep apart.
            if ((other.Place - place).OnPlane(Vector3.Up).Length() < other.Radius + radius) return false;
        }
        taken.Add((place, radius));

        // Raised things count from the higher of ground and road, but stay at least 3 m up: ground
        // 2, road 10 and a draw of 5 give 15.
        place.Y = kind.Height is { } height
            ? MathF.Max(ground + LowestPlinth, MathF.Max(ground, from.Centre.Y) + Between(height))
            : ground;
        // Aiming at a point back along the road turns the front towards approaching drivers;
        // things that line the road face straight across it.
        var seenFrom = kind.LinesRoad ? from.Centre : from.Centre - from.Forward * 4 * radius;
        var rotation = kind.FacesRoad || kind.LinesRoad
            ? Quaternion.Facing((seenFrom - place) with { Y = 0 })
            : Quaternion.Euler(0, 360 * site.Random.NextSingle(), 0);
        if (kind.Plinth is { } plinth)
        {
            // Fills the space from the ground up to the raised thing.
            site.Large.Add(site.Tinted(plinth), place with { Y = ground }, rotation, new Vector3(radius, place.Y - ground, radius));
        }
        Add(kind, place, rotation, scale);
        return true;
    }

    void Add(SceneryKind kind, Vector3 place, Quaternion rotation, float scale)
    {
        var colour = kind.Colours[site.Random.Next(kind.Colours.Count)];
        if (Models.Get(kind.Model).Parts.Count == 1)
        {
            (kind.Radius * scale < SmallRadius ? site.Small : site.Large).Add(site.Tinted(kind.Model, colour), place, rotation, scale);
            return;
        }
        var built = site.Build(kind.Model, colour);
        (built.LocalPosition, built.LocalRotation, built.LocalScale) = (place, rotation, new(scale));
        moving.Holding(built);
        // The clip turns a child of this name, so only models that have one need an animator.
        if (built.FindChild("sails") is null) return;
        var animator = built.Add(new Animator { Controller = turningSails, DetailDistance = CourseSite.FarDistance });
        built.Add(new WindmillAnimationController { animator = animator, speed = Between(new(0.6f, 1.5f)) });
    }

    float Between(Vector2 range) => Maths.Lerp(range.X, range.Y, site.Random.NextSingle());

    SceneryKind[] Shuffled(SceneryKind[] kinds)
    {
        site.Random.Shuffle(kinds);
        return kinds;
    }
}
