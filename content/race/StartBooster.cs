/*
 * Assembles the booster model, its flames and the state chart that animates them. Build gives the
 * model the name that the clips address, and puts model and flames under one root with the
 * BoostEngine and the Animator.
 */
using App;

namespace Content;

/// <summary>The twin rockets of the start dash: they pop on, tremble until the signal, burn, and shrink away.</summary>
public static class StartBooster
{
    const string Rockets = "Rockets";
    const float BurnSeconds = 1.3f, FadeSeconds = 0.5f;

    /// <summary>
    /// Burn lasts 1.3 + 0.5 = 1.8 seconds. ScaleEffect is called at 1.3, as the rockets begin to
    /// shrink; at 1.55 they are halfway through the fade, and 1 - 0.5 squared leaves a scale of
    /// 0.75.
    /// </summary>
    static readonly StateChart chart = new StateChart()
        .State("Appear", new Clip(0.35f).Scale(Rockets, time => Ease.OutBack.At(time / 0.35f)))
        .State("StandBy", new Clip(0.1f) { Loops = true }
            .Position(Rockets, time => Vector3.Up * 0.02f * MathF.Sin(time / 0.1f * MathF.Tau)))
        .State("Burn", new Clip(BurnSeconds + FadeSeconds)
            .Scale(Rockets, time => 1 - Ease.InQuad.At(Maths.InverseLerp(BurnSeconds, BurnSeconds + FadeSeconds, time)))
            .Event<BoostEngine>(BurnSeconds, engine => engine.ScaleEffect()))
        .State(BoostEngine.SpentState, new Clip(1).Scale(Rockets, _ => 0))
        .After("Appear", "StandBy")
        .When(BoostEngine.StartFlag, "StandBy", "Burn")
        .After("Burn", BoostEngine.SpentState);

    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        var rockets = Models.Get("race/booster").Build(new() { Gloss = 0.5f });
        rockets.Name = Rockets;
        var flames = new SceneObject(BoostEngine.EffectName) { Active = false };
        // One flame for each part of this name; a model without such parts gets none.
        foreach (var nozzle in rockets.Tree().Where(part => part.Name == "nozzle"))
        {
            flames.AddChild("Nozzle", nozzle.Position).Holding(Effects.DashFlame.Build());
        }
        return new SceneObject("BoostEngine").Holding(rockets, flames)
            .With(new BoostEngine { effect = flames }, new Animator { Controller = chart });
    }
}
