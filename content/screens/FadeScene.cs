/*
 * Builds what hides the change from one scene to the next: a plain cover, a picture of rays and
 * the logo, and a camera for the time between. Roots hands the pieces to one FadeTransition,
 * together with the animator that sets the picture's opacity. The logo has an animator of its own,
 * so it hops on whatever the opacity does.
 */
using App;

namespace Content;

/// <summary>The cover between two scenes, with the logo hopping on it.</summary>
static class FadeScene
{
    const float Seconds = 0.5f, HopSeconds = 0.45f;

    /// <summary>Over the scenes' own screens, and under the dialogs.</summary>
    const int SortingOrder = 50;

    /// <summary>
    /// The names are seen from the cover: fading in brings the picture from 0 to 1, fading out
    /// takes it away. With no blending, each state starts exactly at its first value.
    /// </summary>
    static readonly StateChart chart = new StateChart()
        .State("Waiting", Showing(0, 0))
        .State(FadeTransition.FadeInTrigger, Showing(0, 1))
        .State(FadeTransition.FadeOutTrigger, Showing(1, 0))
        .On(FadeTransition.FadeInTrigger, to: FadeTransition.FadeInTrigger, fade: 0)
        .On(FadeTransition.FadeOutTrigger, to: FadeTransition.FadeOutTrigger, fade: 0);

    /// <summary>
    /// Half a sine wave lifts the logo to 26 at 0.225 s and lands it at 0.45 s, while a full wave
    /// tilts it 2 degrees each way. Both end at zero, so the loop has no jump.
    /// </summary>
    static readonly StateChart hopping = StateChart.Playing(new Clip(HopSeconds) { Loops = true }
        .Position("", time => Vector3.Up * 26 * MathF.Sin(MathF.PI * time / HopSeconds))
        .Euler("", time => Vector3.Forward * 2 * MathF.Sin(MathF.Tau * time / HopSeconds)));

    public static IEnumerable<SceneObject> Roots()
    {
        // Starts disabled, and the picture transparent, so that neither shows when the scene is
        // loaded.
        var cover = Ui.Element("Cover", new Image { Colour = Palette.Azure, Enabled = false }).Stretched();
        var (rays, glints) = (Rays(scale: 3.6f, alpha: 0.22f), Rays(scale: 2.2f, alpha: 0.18f));
        var picture = Ui.Group("Picture", rays, glints, OpeningScenes.Logo().With(new Animator { Controller = hopping }))
            .With(new CanvasGroup { Alpha = 0 }, new LightRotator { smallLight = glints, bigLight = rays });
        var transition = new FadeTransition
        {
            fadeObject = cover,
            duration = Seconds,
            fadeAnimator = picture.Object.Add(new Animator { Controller = chart }),
            transitionCamera = GameScene.BlankCamera("Camera", depth: -2),
        };
        var canvas = Ui.Canvas("Fade", SortingOrder).Holding(cover, picture);
        return [new SceneObject("Transition").With(transition), transition.transitionCamera, canvas];
    }

    /// <summary>Drawn small and enlarged: at its full size the first fade would stall on it.</summary>
    static Image Rays(float scale, float alpha)
    {
        var rays = Ui.Icon("rays", 480).Coloured(Palette.White with { A = alpha });
        rays.Object.LocalScale = new(scale);
        return rays;
    }

    /// <summary>
    /// Lasts half of Seconds, 0.25 s, and sets the opacity of the whole group at once.
    /// </summary>
    static Clip Showing(float from, float to)
    {
        var alpha = Keys.Of(Ease.OutQuad, (0, from), (Seconds / 2, to));
        return new Clip(Seconds / 2).Property<CanvasGroup>("", (group, time) => group.Alpha = alpha(time));
    }
}
