/*
 * Turns each game event into calls on services looked up through ServiceLocator at the moment of
 * the call. Race sounds go through Play, dialog and tap sounds through Click, which adds a
 * vibration. No state is kept here.
 */
using Corvaly;

namespace App;

/// <summary>The sound and the vibration that go with each event of the game.</summary>
public sealed class GameAVPlayer : Component
{
    const int MusicId = 0;
    const float MusicFadeSeconds = 3;

    /// <summary>The ids of the sound catalogue.</summary>
    enum Sound { Collide, GoalSuccess, GoalFailure, Fall, CountDown, StartHorn, DialogClose, DialogOpen, Tap }

    public void Collide() => Play(Sound.Collide);

    public void GoalSuccess() => Play(Sound.GoalSuccess);

    public void GoalFailure() => Play(Sound.GoalFailure);

    public void Fall() => Play(Sound.Fall);

    public void CountDown() => Play(Sound.CountDown);

    public void StartHorn() => Play(Sound.StartHorn);

    public void DialogClose() => Click(Sound.DialogClose);

    public void DialogOpen() => Click(Sound.DialogOpen);

    public void Tap() => Click(Sound.Tap);

    /// <summary>
    /// Only a vibration: an impact has no entry in Sound.
    /// </summary>
    public void VehicleImpact() => ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.ImpactLight);

    public void PlayBGM() => ServiceLocator.Get<AudioService>().PlayBGM(MusicId, MusicFadeSeconds);

    /// <summary>
    /// The position in Sound is the id sent: Collide is 0, Tap is 8. A name inserted midway would
    /// shift the later ids.
    /// </summary>
    static void Play(Sound sound) => ServiceLocator.Get<AudioService>().PlaySE((int)sound);

    static void Click(Sound sound)
    {
        ServiceLocator.Get<VibrationService>().Vibrate(VibrationType.Selection);
        Play(sound);
    }
}
