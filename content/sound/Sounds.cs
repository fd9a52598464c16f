/*
 * Holds the game's clips as recipes that mix tones, noise and instrument notes into arrays of
 * samples. Effect, Motor and Rush wrap a recipe in a function handed to AudioClip, so declaring
 * such a clip computes no samples yet. These functions fill a silent track in place and end by
 * scaling its loudest sample to the given peak. Gains inside a recipe therefore only set the
 * balance between its parts.
 */
using static Content.Synth;

namespace Content;

/// <summary>Every sound of the game.</summary>
public static class Sounds
{
    /// <summary>
    /// Made on first use, unlike the clips below, so the score is read and its bars are laid out
    /// only when the music is asked for.
    /// </summary>
    public static AudioClip Music => field ??= Tune.Load("theme");

    public static AudioClip Collision { get; } = Effect("collision", 0.3f, track => track
        .With(Tone(0.3f, Hollow, Glide(320, 95, 0.04f), Decay(0.06f)))
        .With(Noise(0.12f, Glide(1800, 500, 0.03f), 1, Decay(0.025f)), gain: 0.6f), peak: 0.45f);

    /// <summary>
    /// The last chord ends at 0.68 + 0.85 = 1.53 s, inside the 1.6 s track. A part that ran longer
    /// would come round and sound at the start.
    /// </summary>
    public static AudioClip GoalSuccess { get; } = Effect("goal success", 1.6f, track => track
        .Phrase(Instrument.Horn, 0, 0.11f, 67, 72, 76, 79)
        .Chord(0.48f, 0.14f, 72, 76, 79)
        .Chord(0.68f, 0.85f, 72, 76, 79, 84)
        .Phrase(Instrument.Marimba, 0.68f, 0.06f, 84, 88, 91, 96), peak: 0.88f);

    public static AudioClip GoalFailure { get; } = Effect("goal failure", 1.5f, track => track
        .Phrase(Instrument.Horn, 0, 0.26f, 62, 61, 60)
        .Chord(0.78f, 0.7f, 59));

    public static AudioClip Fall { get; } = Effect("fall", 0.8f, track => track
        .With(Tone(0.35f, Sine, Glide(900, 160, 0.12f), Decay(0.15f)), gain: 0.6f)
        .With(Noise(0.75f, Glide(2600, 600, 0.2f), 1, Decay(0.16f)), 0.04f)
        .With(Tone(0.1f, Sine, Glide(350, 1100, 0.06f), Decay(0.04f)), 0.36f, 0.4f));

    public static AudioClip CountDown { get; } =
        Effect("count down", 0.25f, track => track.With(Instrument.Whistle.Play(72, 0.24f)), peak: 0.4f);

    public static AudioClip StartHorn { get; } = Effect("start horn", 0.8f, track => track
        .With(Instrument.Whistle.Play(84, 0.7f), gain: 1.5f)
        .Chord(0, 0.78f, 60, 67, 76), peak: 0.6f);

    public static AudioClip DialogOpen { get; } =
        Effect("dialog open", 0.7f, track => track.Phrase(Instrument.Marimba, 0, 0.06f, 76, 84));

    public static AudioClip DialogClose { get; } =
        Effect("dialog close", 0.7f, track => track.Phrase(Instrument.Marimba, 0, 0.06f, 79, 72));

    public static AudioClip Tap { get; } =
        Effect("tap", 0.1f, track => track.With(Tone(0.1f, Sine, Glide(520, 1050, 0.02f), Decay(0.022f))));

    // The low loops are played up to six times as fast, the high ones from a quarter to one and a half: both meet at the same pitch.
    public static AudioClip EngineLowAccelerating { get; } = Motor("engine low accelerating", 28, 0.9f, 0.18f);
    public static AudioClip EngineLowCoasting { get; } = Motor("engine low coasting", 28, 0.7f, 0.125f);
    /// <summary>
    /// At one and a half times its speed this gives 168 Hz, as does the 28 Hz loop at six times.
    /// </summary>
    public static AudioClip EngineHighAccelerating { get; } = Motor("engine high accelerating", 112, 0.74f, 0.18f);
    public static AudioClip EngineHighCoasting { get; } = Motor("engine high coasting", 112, 0.55f, 0.125f);

    /// <summary>
    /// The pitch swings once in 1.5 s, so twice in the 3 s loop, and is back where it began when
    /// the loop restarts.
    /// </summary>
    public static AudioClip Wind { get; } = Rush("wind", t => 620 + 180 * Sine(t / 1.5f), 1.6f, 0.38f);
    public static AudioClip Skid { get; } = Rush("skid", t => 1350 + 70 * Sine(t * 9), 30, 0.2f);

    /// <summary>A steady tone sounds far louder than a chord or a knock of the same peak, so it is given a lower one.</summary>
    static AudioClip Effect(string name, float seconds, Func<float[], float[]> play, float peak = 0.7f) =>
        new(name, seconds, () => play(Silence(seconds)).PeakingAt(peak));

    static float[] Phrase(this float[] track, Instrument instrument, float start, float noteSeconds, params int[] notes)
    {
        foreach (var (index, note) in notes.Index()) track.With(instrument.Play(note, noteSeconds), start + index * noteSeconds);
        return track;
    }

    static float[] Chord(this float[] track, float start, float seconds, params int[] notes) =>
        notes.Aggregate(track, (mixed, note) => mixed.With(Instrument.Horn.Play(note, seconds), start, 0.55f));

    /// <summary>A putter of one second. Every overtone fits it a whole number of times, so it loops cleanly.</summary>
    static AudioClip Motor(string name, int hertz, float brightness, float peak) => new(name, 1, () =>
    {
        var samples = Silence(1);
        for (var i = 0; i < samples.Length; i++)
        {
            // Counts turns modulo 4, the longest cycle used below. A whole number of those cycles
            // must fit into the second, so hertz has to be a multiple of 4: 28 gives 7 of them.
            var (turns, strength) = ((float)((double)i * hertz / samples.Length % 4), 1f);
            for (var overtone = 1; overtone <= 10; overtone++, strength *= brightness)
            {
                samples[i] += strength * Sine(overtone * (turns + 0.11f * overtone));
            }
            samples[i] *= 1 + 0.3f * Sine(turns / 2) + 0.15f * Sine(turns / 4);
        }
        return samples.PeakingAt(peak);
    });

    /// <summary>A loop of noise whose end fades into its start.</summary>
    static AudioClip Rush(string name, Func<float, float> hertz, float sharpness, float peak)
    {
        const float Seconds = 3, Overlap = 0.5f;
        // The noise is 0.5 s longer than the track, so With wraps its tail onto the first half
        // second.
        return new(name, Seconds, () => Silence(Seconds).With(Noise(Seconds + Overlap, hertz, sharpness, Fade)).PeakingAt(peak));

        // The square root keeps the summed power level where tail and start overlap: 0.125 s in,
        // the gains are 0.5 and 0.87, whose squares add up to 1.
        static float Fade(float t) => MathF.Sqrt(Maths.Clamp01(MathF.Min(t, Seconds + Overlap - t) / Overlap));
    }
}
