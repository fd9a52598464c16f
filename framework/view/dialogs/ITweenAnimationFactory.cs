namespace Corvaly;

/// <summary>Makes one animation of a dialog. Those here run in real time, so that dialogs work while the game is stopped.</summary>
public interface ITweenAnimationFactory<in T>
{
    /// <summary>The tween is paused, and dies with <paramref name="linkedObject"/>.</summary>
    Tween CreateTween(T target, float duration, SceneObject linkedObject);
}

/// <summary>Fades a graphic from its present alpha.</summary>
public sealed class FadeTweenFactory(float toAlpha = 1) : ITweenAnimationFactory<Graphic>
{
    public Tween CreateTween(Graphic target, float duration, SceneObject linkedObject) =>
        target.TweenAlpha(toAlpha, duration).InRealTime().LinkedTo(linkedObject).Paused();
}

/// <summary>Slides a panel from below the screen to its centre.</summary>
public sealed class FromBottomToCenterTweenFactory : ITweenAnimationFactory<UiRect>
{
    public Tween CreateTween(UiRect target, float duration, SceneObject linkedObject) =>
        target.TweenAnchoredPosition(target.GetLocalPointScreenMiddleCenter(), duration).From(target.GetLocalPointBelowScreen())
            .WithEase(Ease.OutCubic).InRealTime().LinkedTo(linkedObject).Paused();
}

/// <summary>Slides a panel straight down until it is off the screen.</summary>
public sealed class FromCurrentToBottomTweenFactory : ITweenAnimationFactory<UiRect>
{
    public Tween CreateTween(UiRect target, float duration, SceneObject linkedObject) =>
        target.TweenAnchoredPosition(Axis.Y, target.GetLocalPointBelowScreen().Y, duration)
            .WithEase(Ease.OutCubic).InRealTime().LinkedTo(linkedObject).Paused();
}
