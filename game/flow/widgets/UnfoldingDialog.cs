using Corvaly;

namespace App;

/// <summary>A dialog that does not slide: a strip fades in and unfolds into the panel. Its template is in the folded pose.</summary>
public abstract class UnfoldingDialog(Vector2 openSize, Vector2 foldedSize) : Dialog
{
    protected const float FadeSeconds = 0.25f, FoldSeconds = 0.3f;

    const float RestSeconds = 0.25f, ContentFoldSeconds = 0.2f;

    internal Vector2 showBGSize = openSize, closeBGSize = foldedSize;
    internal float bgMoveY = -30;
    internal Image bg = null!, closeButtonImage = null!;
    internal UiRect bgTransform = null!;

    /// <summary>Flattened to nothing while the panel is folded.</summary>
    internal SceneObject content = null!;

    public override void Close()
    {
        if (IsShowing) CloseAnimation().Forget();
    }

    public void OnCalledCloseEvent() => Close();

    protected async Task ShowAnimation(CancellationToken cancellation)
    {
        cancellation.ThrowIfCancellationRequested();
        await Fade(1, toY: 0);
        await Wait.Seconds(RestSeconds, cancellation);
        await Fold(isOpening: true);
    }

    /// <summary>The dialog lives on until the end of the frame in which this ends.</summary>
    protected async Task CloseAnimation()
    {
        IsShowing = false;
        await Fold(isOpening: false);
        await Fade(0, bgMoveY);
        OnClosed.OnNext(this);
        DestroySelf();
    }

    protected virtual Sequence Fade(float alpha, float toY) => Tween.Sequence(this).Join(FadeBG(alpha)).Join(MoveBG(toY));

    protected virtual Sequence Fold(bool isOpening) => Tween.Sequence(this)
        .Join(bgTransform.TweenSizeDelta(isOpening ? showBGSize : closeBGSize, FoldSeconds))
        .Join(content.TweenScale(Axis.Y, isOpening ? 1 : 0, isOpening ? FoldSeconds : ContentFoldSeconds));

    Tween FadeBG(float to) => bg.TweenAlpha(to, FadeSeconds);

    Tween MoveBG(float toY) => bgTransform.Object.TweenLocalPosition(Axis.Y, toY, FadeSeconds);
}
