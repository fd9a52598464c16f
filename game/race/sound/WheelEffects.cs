/*
 * Plays and stops the AudioSource found on its own object, and records the last accepted call in
 * PlayingAudio.
 */
namespace App;

/// <summary>The squeal of one tyre.</summary>
public sealed class WheelEffects : Component
{
    AudioSource m_AudioSource = null!;

    public bool PlayingAudio { get; private set; }

    public void PlayAudio()
    {
        if (!m_AudioSource.Enabled) return;
        m_AudioSource.Play();
        PlayingAudio = true;
    }

    public void StopAudio()
    {
        if (!m_AudioSource.Enabled) return;
        m_AudioSource.Stop();
        PlayingAudio = false;
    }

    public void SetAudioSourcesActive(bool isActive) => m_AudioSource.Enabled = isActive;

    protected override void OnCreate() => m_AudioSource = Object.Get<AudioSource>();

    /// <summary>
    /// Rechecked each frame, so a change of SEVolume to or from zero takes effect without a call
    /// from elsewhere.
    /// </summary>
    protected override void OnFrame() => SetAudioSourcesActive(GameStatusManager.Instance().SEVolume != 0);
}
