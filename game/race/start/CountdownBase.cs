namespace App;

/// <summary>Three, two, one, go: the pictures, their sounds and the release of the field, as both kinds of race have them.</summary>
public abstract class CountdownBase : Component
{
    // Whatever comes in swings past upright and settles; whatever leaves turns on, shrinking.
    protected const float SwingDegrees = -20, SwingSeconds = 0.4f, SettleSeconds = 0.2f;
    protected const float ExitDegrees = -40, ExitScale = 0.5f, ExitSeconds = 0.2f;

    internal Image sprite3 = null!, sprite2 = null!, sprite1 = null!, spriteGo = null!;

    /// <summary>Holds the pictures, and is active only while they are shown.</summary>
    internal SceneObject startImage = null!;

    internal StageTimer stageTimer = null!;

    /// <summary>The seconds in which a picture grows, takes its colour, and comes to its sound.</summary>
    internal float animationFrameSeconds = 0.3f, fadeDuration = 0.2f, soundInterval = 0.1f;

    GameAVPlayer gameAVPlayer = null!;

    public static Task ScaleImage(Image image, Vector3 target, float duration) => image.Object.TweenScale(target, duration).AsTask();

    public static Task FadeImage(Image image, Colour target, float duration) => image.TweenColour(target, duration).AsTask();

    public static Task RotateImage(Image image, Vector3 target, float duration) =>
        image.Object.TweenLocalEuler(target, duration).AsTask();

    public Task AnimateScaleAndOpacity(Image image, Vector3 scale, Colour colour)
    {
        var entry = Tween.Sequence(this).WithEase(Ease.OutQuart)
            .Append(Turn(image, SwingDegrees, SwingSeconds))
            .Append(Turn(image, 0, SettleSeconds))
            .Insert(0, image.Object.TweenScale(scale, animationFrameSeconds))
            .Insert(0, image.TweenColour(colour, fadeDuration))
            .InsertCallback(soundInterval, image == spriteGo ? gameAVPlayer.StartHorn : gameAVPlayer.CountDown);
        var exit = Tween.Sequence(this).WithEase(Ease.OutQuart)
            .Append(Turn(image, ExitDegrees, ExitSeconds))
            .Join(image.Object.TweenScale(ExitScale, ExitSeconds))
            .Join(image.TweenAlpha(0, ExitSeconds));
        return Tween.Sequence(this).Append(entry).Append(exit).AsTask(DestroyToken);
    }

    /// <summary>Lets the cars go and starts the stopwatch.</summary>
    public void SetTarget() => StartSignal.LetGo(Depart, stageTimer);

    /// <summary>
    /// After a count that failed, once the race has been started without it: its pictures go. The cars are not this
    /// countdown's to let go then, for it may be what failed.
    /// </summary>
    public virtual void PutAway() => startImage.Active = false;

    protected static Tween Turn(SceneObject target, float degrees, float seconds) =>
        target.TweenLocalEuler(new(0, 0, degrees), seconds);

    protected override void OnCreate() => gameAVPlayer = Object.Add<GameAVPlayer>();

    protected abstract void Depart(StandardCarAIControl driver);

    /// <summary>
    /// Ends in the frame in which the race begins. A countdown whose race is left under it, from the pause screen of a
    /// debug build, is cancelled with it rather than letting go cars that are gone.
    /// </summary>
    protected async Task Count()
    {
        startImage.Active = true;
        foreach (var image in (Image[])[sprite3, sprite2, sprite1, spriteGo])
        {
            await AnimateScaleAndOpacity(image, Vector3.One, Colour.White);
        }
        startImage.Active = false;
        SetTarget();
    }
}
