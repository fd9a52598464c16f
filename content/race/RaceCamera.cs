using App;

namespace Content;

/// <summary>The chase camera's rig.</summary>
public static class RaceCamera
{
    /// <summary>Scenery on this layer vanishes while it stands between the camera and the car.</summary>
    public const string ShieldLayer = "Shield";

    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        var camera = new SceneObject("MainCamera") { Tag = Camera.MainTag }
            .With(new StepSmoothing(), new ShieldAlphaController { layerMask = LayerMask.Of(ShieldLayer) })
            .Add(new Camera { FieldOfView = 64, Near = 0.5f, Far = 900, Sky = new(), Sees = ~LayerMask.Of(Layer.SAMPLE_MODEL, LayerMask.UiLayer) });
        var streaks = Effects.SpeedStreaks.Build();
        (streaks.Name, streaks.Active) = ("SpeedProduction_Fix", false);

        // Raised, so that the road ahead shows over the driver's head and the cars in front.
        var pivot = new SceneObject("Pivot") { LocalPosition = new(0, 1.9f, 1.5f) }.Holding(camera, streaks);
        return new SceneObject("Camera").Holding(pivot).With(
            new StepSmoothing(),
            new FieldCamera { obj = camera },
            new CameraController { speedEffect = streaks, speedParticle = streaks.Child("Root/Speed").Get<ParticleEmitter>() });
    }
}
