namespace App;

/// <summary>A car's engine, heard while it is on the ground within earshot, and the wind while it glides.</summary>
public sealed class CarAudio : Component
{
    public enum EngineAudioOptions { Simple, FourChannel }

    const float FullVolumeMetres = 5;

    /// <summary>The revolutions between which the low loops hand over to the high ones.</summary>
    const float LowRevs = 0.2f, HighRevs = 0.8f;

    internal EngineAudioOptions engineSoundStyle = EngineAudioOptions.FourChannel;
    internal AudioClip lowAccelClip = null!, lowDecelClip = null!, highAccelClip = null!, highDecelClip = null!, windClip = null!;
    internal float pitchMultiplier = 1, lowPitchMin = 1, lowPitchMax = 6, highPitchMultiplier = 0.25f;
    internal float maxRolloffDistance = 500, dopplerLevel = 1;
    internal bool useDoppler = true;

    readonly List<AudioSource> sources = [];
    AudioSource m_LowAccel = null!, m_LowDecel = null!, m_HighAccel = null!, m_HighDecel = null!;
    StandardCarController m_CarController = null!;
    bool m_StartedSound, startedWindSound, isWatching = true;

    public void StartSound()
    {
        m_HighAccel = Loop(highAccelClip, 0);
        if (engineSoundStyle == EngineAudioOptions.FourChannel)
        {
            (m_LowAccel, m_LowDecel, m_HighDecel) = (Loop(lowAccelClip, 0), Loop(lowDecelClip, 0), Loop(highDecelClip, 0));
        }
        m_StartedSound = true;
    }

    /// <summary>Ends the wind too.</summary>
    public void StopSound()
    {
        foreach (var source in sources) source.Destroy();
        sources.Clear();
        m_StartedSound = startedWindSound = false;
    }

    public void StartWindSound()
    {
        Loop(windClip, 1);
        startedWindSound = true;
    }

    /// <summary>The engine comes back at once.</summary>
    public void StopWindSound()
    {
        StopSound();
        StartSound();
    }

    /// <summary>From now on nothing starts or stops by itself.</summary>
    public void DisposeAllStreams() => isWatching = false;

    public void SetAudioSourcesActive(bool isActive)
    {
        foreach (var source in sources) source.Enabled = isActive;
    }

    protected override void OnCreate() => m_CarController = Object.Get<StandardCarController>();

    protected override void OnFrame()
    {
        if (isWatching) ChooseSound();
        var isAudible = GameStatusManager.Instance().SEVolume != 0;
        SetAudioSourcesActive(isAudible);
        if (isAudible && m_StartedSound) TuneEngine();
    }

    void ChooseSound()
    {
        var isGrounded = m_CarController.IsGrounded;
        if (Camera.Main is { } listener)
        {
            var wantsEngine = isGrounded && Vector3.Distance(listener.Object.Position, Object.Position) < maxRolloffDistance;
            if (m_StartedSound && !wantsEngine) StopSound();
            else if (!m_StartedSound && wantsEngine && !startedWindSound) StartSound();
        }

        // The wing is still folding after a landing; the wind must not come back for that.
        var wantsWind = !isGrounded && Object.ShowsKite();
        if (startedWindSound && !wantsWind) StopWindSound();
        else if (!startedWindSound && wantsWind) StartWindSound();
    }

    void TuneEngine()
    {
        var lowPitch = MathF.Min(lowPitchMax, float.Lerp(lowPitchMin, lowPitchMax, m_CarController.Revs)) * pitchMultiplier;
        var highPitch = lowPitch * highPitchMultiplier;
        if (engineSoundStyle == EngineAudioOptions.Simple)
        {
            Tune(m_HighAccel, highPitch, 1, 1);
            return;
        }
        var (high, throttle) = (Maths.InverseLerp(LowRevs, HighRevs, m_CarController.Revs), m_CarController.AccelInput);
        Tune(m_LowAccel, lowPitch, 1 - high, throttle);
        Tune(m_LowDecel, lowPitch, 1 - high, 1 - throttle);
        Tune(m_HighAccel, highPitch, high, throttle);
        Tune(m_HighDecel, highPitch, high, 1 - throttle);
    }

    // Curved shares keep the loudness even through a cross-fade.
    void Tune(AudioSource loop, float pitch, float revShare, float throttleShare) => (loop.Pitch, loop.Volume, loop.DopplerLevel) =
        (pitch, Ease.OutQuad.At(revShare) * Ease.OutQuad.At(throttleShare), useDoppler ? dopplerLevel : 0);

    AudioSource Loop(AudioClip clip, float volume)
    {
        var source = Object.Add(new AudioSource
        {
            Clip = clip,
            Volume = volume,
            Loops = true,
            IsPositional = true,
            MinDistance = FullVolumeMetres,
            MaxDistance = maxRolloffDistance,
        });

        // Each starts somewhere else in the clip, or the field would drone in unison.
        source.Play(Dice.Range(0, clip.Seconds));
        sources.Add(source);
        return source;
    }
}
