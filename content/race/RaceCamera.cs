using App;

namespace Content;

/// <summary>The chase camera's rig.</summary>
public static class RaceCamera
{
    /// <summary>Scenery on this layer vanishes while it stands between the camera and the car.</summary>
    public const string ShieldLayer = "Shield";

    /// <summary>The camera looks at a point this many metres above the road under the car.</summary>
    public const float AimHeight = 4.2f;

    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        var camera = new SceneObject("MainCamera") { Tag = Camera.MainTag }
            .With(new StepSmoothing(), new FieldOfViewController())
            .With(new ShieldAlphaController { layerMask = LayerMask.Of(ShieldLayer) })
            .Add(new Camera { FieldOfView = 64, Near = 0.5f, Far = 900, Sky = new() });
        camera.Sees = ~LayerMask.Of(Layer.SAMPLE_MODEL, LayerMask.UiLayer);
        var streaks = Effects.SpeedStreaks.Build();
        (streaks.Name, streaks.Active) = ("SpeedProduction_Fix", false);

        // Raised, so that the road ahead shows over the cars in front and over an open wing.
        var pivot = new SceneObject("Pivot") { LocalPosition = new(0, 2.3f, 0.5f) }.Holding(camera, streaks);
        return new SceneObject("Camera").Holding(pivot).With(
            new StepSmoothing(),
            new FieldCamera { obj = camera },
            new CameraController { speedEffect = streaks, speedParticle = streaks.Child("Root/Speed").Get<ParticleEmitter>() });
    }
}
