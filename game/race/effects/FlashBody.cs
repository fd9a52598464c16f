namespace App;

/// <summary>Blinks a car that has just been put back on the road.</summary>
public sealed class FlashBody : Component
{
    const float BlinkingSeconds = 1.5f, HalfPeriodSeconds = 0.3f;

    /// <summary>
    /// Far more than sums of frame lengths stray by rounding, far less than a frame. Fifteen frames of 0.02 s add up to a
    /// hair under the half-period, and after five half-periods of 1/60 s frames a hair of the blink is left, which would
    /// let it run on for a sixth.
    /// </summary>
    const float RoundingSeconds = 1e-4f;

    Renderer[] renderers = [];
    float flashTime, elapsedTime;
    bool isUpdate;

    public void FlashStart(Renderer[] blinking)
    {
        if (!isUpdate) (renderers, flashTime, elapsedTime, isUpdate) = (blinking, BlinkingSeconds, 0, true);
    }

    public void FlashEnd()
    {
        foreach (var renderer in renderers) renderer.Enabled = true;
        (isUpdate, flashTime) = (false, 0);
    }

    protected override void OnFrame()
    {
        if (!isUpdate) return;
        flashTime -= Clock.Delta;
        elapsedTime += Clock.Delta;
        if (elapsedTime < HalfPeriodSeconds - RoundingSeconds) return;
        // What the frame ran past the half-period counts towards the next, so frames of uneven length still end the blink
        // in the first frame that reaches its length.
        elapsedTime -= HalfPeriodSeconds;
        foreach (var renderer in renderers) renderer.Enabled = !renderer.Enabled;
        if (flashTime <= RoundingSeconds) FlashEnd();
    }
}
