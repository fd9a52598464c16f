/*
 * Keeps at most one alpha tween on the veil: StartFade runs from clear to alpha, EndFade from the
 * present alpha to 0.
 */
namespace App;

/// <summary>Veils the screen. It takes the pointer only while it fades.</summary>
public sealed class ScreenFader : Component
{
    internal RawImage fadeImage = null!;
    internal bool touchBlock = true;
    internal float duration = 0.2f, alpha = 0.2f;

    Tween? tween;

    public void StartFade() => FadeTo(alpha).From(0);

    public void EndFade() => FadeTo(0);

    public void OnKill() => (fadeImage.CatchesHits, tween) = (false, null);

    protected override void OnCreate() => fadeImage.Enabled = false;

    ValueTween<float> FadeTo(float target)
    {
        // The old tween goes first, since its OnKill clears CatchesHits and tween, and would undo
        // the lines below if it ran after them.
        tween?.Kill();
        (fadeImage.Enabled, fadeImage.CatchesHits) = (true, touchBlock);
        var fade = fadeImage.TweenAlpha(target, duration).LinkedTo(this).OnKill(OnKill);
        tween = fade;
        return fade;
    }
}
