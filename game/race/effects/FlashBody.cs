namespace App;

/// <summary>Blinks a car that has just been put back on the road.</summary>
public sealed class FlashBody : Component
{
    const float BlinkingSeconds = 1.5f, HalfPeriodSeconds = 0.3f;

    Renderer[] renderers = [];
    float flashTime, elapsedTime;
    bool isUpdate;

    public void FlashStart(Renderer[] blinking)
    {
        if (!isUpdate) (renderers, flashTime, isUpdate) = (blinking, BlinkingSeconds, true);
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
        if (elapsedTime < HalfPeriodSeconds) return;
        elapsedTime = 0;
        foreach (var renderer in renderers) renderer.Enabled = !renderer.Enabled;
        if (flashTime <= 0) FlashEnd();
    }
}
