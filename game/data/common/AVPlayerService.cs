using Corvaly;
using Device;

namespace App;

/// <summary>The usual buzz and sound for a tap, and for a dialog that opens or closes.</summary>
public sealed class AVPlayerService : Service<AVPlayerService>
{
    // Places in the game's list of sound effects.
    const int CloseSound = 6, OpenSound = 7, TapSound = 8;

    public void Tap() => Play(TapSound);

    public void DialogOpen() => Play(OpenSound);

    public void DialogClose() => Play(CloseSound);

    static void Play(int sound)
    {
        ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.Selection);
        ServiceLocator.Get<AudioService>().PlaySE(sound);
    }
}
