using App;

namespace Content;

/// <summary>Makes a wing of a model: it springs up behind the seat, sways while it carries the car, and folds away.</summary>
static class Wing
{
    const float OpenSeconds = 0.4f, CloseSeconds = 0.25f, SwaySeconds = 2.4f, SwayDegrees = 4;
    const float FoldedScale = 0.02f;
    const float RiggingGoneMetres = 40;
    const string Hanger = "Hanger", Craft = $"{Hanger}/Craft", Rigging = $"{Hanger}/Rigging";

    /// <summary>Where the model's origin lies over the vehicle: so high that the chase camera sees the road beneath it.</summary>
    public static readonly Vector3 Bar = new(0, 3.8f, -0.3f);

    static readonly Vector3 stowage = new(0, 0.8f, -0.7f);

    // A wing starts spread and without its cords, which is how cards and samples show it.
    static readonly StateChart chart = new StateChart()
        .State("Spread")
        .State("Open", Unfolding(OpenSeconds, Keys.Of(Ease.OutBack, (0, FoldedScale), (OpenSeconds, 1f))))
        .State("Flying", Swaying(isRigged: true))
        .State("Close", Unfolding(CloseSeconds, Keys.Of(Ease.InBack, (0, 1f), (CloseSeconds, FoldedScale)))
            .Event<DisableKite>(CloseSeconds, wing => wing.Disable()))
        .State("Sample", Swaying(isRigged: false))
        .On("Open", to: "Open", fade: 0)
        .On("Close", to: "Close")
        .On("Sample", to: "Sample")
        .After("Open", to: "Flying");

    public static SceneObject Build(Model model, Material design)
    {
        var craft = model.BuildSkinned(design);
        (craft.Name, craft.LocalPosition) = ("Craft", Bar - stowage);
        foreach (var anchor in craft.Tree())
        {
            if (anchor.Name == "tip") anchor.Holding(Effects.WingTrail.Build());
            if (anchor.Name == "nozzle") anchor.Holding(Effects.JetFlame.Build());
        }

        var rigging = new SceneObject("Rigging") { LocalPosition = Bar - stowage, Active = false }
            .With(new MeshRenderer { Mesh = Models.Get("fittings/rigging").Mesh, MaxDistance = RiggingGoneMetres });
        var wing = new SceneObject("Wing").Holding(new SceneObject(Hanger) { LocalPosition = stowage }.Holding(craft, rigging));
        return wing.With(
            new Animator { Controller = chart },
            new DisableKite { kite = wing },
            new ChangeKiteColor { meshRenderer = craft.Get<MeshRenderer>() });
    }

    // The span lags behind the size, so that the wing rises first and spreads after.
    static Clip Unfolding(float seconds, Func<float, float> size) => new Clip(seconds)
        .Active(Rigging, _ => true)
        .Scale(Hanger, size)
        .Scale(Craft, time => Vector3.One with { X = size(time) });

    static Clip Swaying(bool isRigged) => new Clip(SwaySeconds) { Loops = true }
        .Active(Rigging, _ => isRigged)
        .Euler(Craft, time => Vector3.Forward * SwayDegrees * MathF.Sin(MathF.Tau * time / SwaySeconds));
}
