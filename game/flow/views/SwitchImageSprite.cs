/*
 * Swaps an image between the first two entries of images on a timer, which runs until it is
 * cancelled or the component is destroyed.
 */
namespace App;

/// <summary>Flashes an image between two pictures.</summary>
public sealed class SwitchImageSprite : Component
{
    static readonly TimeSpan period = TimeSpan.FromSeconds(0.5);

    internal Image image = null!;
    internal Sprite[] images = [];

    /// <summary>Seconds before the first switch.</summary>
    internal float time;

    readonly CompositeDisposable schedules = [];

    public void InvokeSwitchImage(bool isImageShowing)
    {
        if (isImageShowing) schedules.Add(Observable.Timer(TimeSpan.FromSeconds(time), period).Subscribe(_ => SwitchImage()));
    }

    /// <summary>
    /// Clear ends the running timers but keeps the collection usable, so flashing can start again;
    /// after Dispose it could not.
    /// </summary>
    public void CancelInvokeSwitchImage() => schedules.Clear();

    public void SwitchImage()
    {
        // A picture that is neither of the two is left alone.
        if (image.Sprite == images[0]) image.Sprite = images[1];
        else if (image.Sprite == images[1]) image.Sprite = images[0];
    }

    protected override void OnDestroy() => schedules.Dispose();
}
