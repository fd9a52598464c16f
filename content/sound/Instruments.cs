using static Content.Synth;

namespace Content;

enum Instrument { Marimba, Whistle, Horn, Bass, Ukulele }

/// <summary>The toy band. Notes are numbered in semitones, with 69 the A of 440 Hz.</summary>
static class Instruments
{
    public static float[] Play(this Instrument instrument, int note, float seconds)
    {
        var hertz = 440 * MathF.Pow(2, (note - 69) / 12f);
        return instrument switch
        {
            Instrument.Marimba => Tone(0.6f, Sine, _ => hertz, Decay(0.14f))
                .With(Tone(0.15f, Sine, _ => 4 * hertz, Decay(0.025f)), gain: 0.35f),
            Instrument.Whistle => Tone(seconds, Hollow, t => hertz * Vibrato(t), t => 0.55f * Held(seconds, 0.06f)(t)),
            Instrument.Horn => Tone(seconds, Brass, Glide(hertz * 0.96f, hertz, 0.02f), Held(seconds, seconds / 3)),
            Instrument.Bass => Tone(seconds, Brass, _ => hertz, t => Held(seconds, 0.04f)(t) * Decay(0.35f)(t)),
            _ => Tone(0.3f, Brass, _ => hertz, Decay(0.06f)),
        };
    }

    public static float[] Kick() => Tone(0.22f, Sine, Glide(170, 52, 0.025f), Decay(0.06f));

    public static float[] Snare() =>
        Noise(0.2f, _ => 2400, 0.8f, Decay(0.04f)).With(Tone(0.1f, Sine, _ => 210, Decay(0.025f)), gain: 0.5f);

    public static float[] Shaker() => Noise(0.06f, _ => 7000, 1.5f, Decay(0.014f));

    /// <summary>A factor of the pitch that wavers the more, the longer the note is held.</summary>
    static float Vibrato(float seconds) => 1 + 0.02f * seconds * Sine(6 * seconds);
}
