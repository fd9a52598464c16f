/*
 * Pops a picture up and away again: it grows from nothing while fading in, holds, then shrinks and
 * fades out. With the defaults that takes 0.2 + 0.5 + 0.2 = 0.9 seconds.
 */
namespace App;

/// <summary>The picture that pops up as the player crosses the line.</summary>
public sealed class FinishSpriteAnimation : Component
{
    internal Image spriteImage = null!;
    internal int displayDurationMS = 500;
    internal float fadeDuration = 0.2f;
    internal Colour fadeColor = Colour.White with { A = 0 };

    public async Task GoalTextAnimation()
    {
        // Must come before the picture is switched on, or it could show at its old size and
        // colour.
        InitializeScaleAndOpacity();
        SetSpriteActive(true);
        await AnimateScaleAndOpacity(Vector3.One, Colour.White);
        await Wait.Milliseconds(displayDurationMS, DestroyToken);
        await AnimateScaleAndOpacity(Vector3.Zero, fadeColor);
    }

    public void SetSpriteActive(bool active) => spriteImage.Object.Active = active;

    public void InitializeScaleAndOpacity() => (Object.LocalScale, spriteImage.Colour) = (Vector3.Zero, fadeColor);

    public Task AnimateScaleAndOpacity(Vector3 scale, Colour colour) => Tween.Sequence(this)
        .Append(Object.TweenScale(scale, fadeDuration)).Join(spriteImage.TweenColour(colour, fadeDuration)).AsTask();
}
