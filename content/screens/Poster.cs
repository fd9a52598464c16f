using App;

namespace Content;

/// <summary>The picture behind the logo: a pack of racers coming at the viewer, one of them on the wing.</summary>
static class Poster
{
    /// <summary>Metres along the course of the fallback stage.</summary>
    const float Spot = 150;

    public static SceneObject Build()
    {
        var site = new CourseSite(new(StageCatalog.FileOf(StageCatalog.FallbackId)), StageCatalog.FallbackId);
        var camera = new SceneObject("Camera") { LocalPosition = new(1.1f, 2.2f, 7.8f), LocalRotation = Quaternion.Euler(-6, 187, 3) }
            .With(new Camera { FieldOfView = 58, Sky = site.Theme.Sky with { SunDirection = new(0.4f, 0.7f, 0.6f) } });
        var pack = site.Track.At(Spot).Place("Pack").Holding(
            camera,
            Racer(vehicleId: 1, skinId: 1, new(0.3f, 0, 0.4f), new(0, -14, 0)),
            Racer(vehicleId: 7, skinId: 5, new(1.7f, 0, -5.5f), new(0, -8, 0)),
            Racer(vehicleId: 16, skinId: 4, new(-2.7f, 0, -4.6f), new(0, 6, 0)),
            Racer(vehicleId: 8, skinId: 2, new(-2.9f, 4.2f, -15), new(26, 24, -12), wingId: 29));
        return site.Backdrop([pack]);
    }

    public static SceneObject Racer(int vehicleId, int skinId, Vector3 place, Vector3 degrees, int? wingId = null)
    {
        var data = MasterData.Current;
        var racer = new SceneObject("Racer") { LocalPosition = place, LocalEuler = degrees }.Holding(
            data.Vehicles.BrumbleDataList.Single(row => row.Id == vehicleId).Brumble.Build(),
            DriverFigure.Seated(data.Skins.BaseAvatarDataList.Single(row => row.Id == skinId).BaseAvatar));
        if (wingId is null) return racer.With(new GroundShadow { Size = new(2.2f, 3.3f), StaysAtFeet = true }, new Bobbing(0.03f, 14));
        var wing = data.Wings.WingDesignList.Single(row => row.Id == wingId).Glider.Build();
        wing.Get<Animator>().Play("Flying");
        return racer.Holding(wing).With(new Bobbing(0.3f, 2));
    }

    /// <summary>Goes by the run's clock, so that it carries on unbroken from one scene into the next.</summary>
    sealed class Bobbing(float metres, float radiansPerSecond) : Component
    {
        Vector3 rest;

        protected override void OnCreate() => rest = Object.LocalPosition;

        protected override void OnFrame() =>
            Object.LocalPosition = rest + Vector3.Up * metres * (1 + MathF.Sin((float)Clock.Now * radiansPerSecond + rest.X));
    }
}
