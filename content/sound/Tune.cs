/*
 * Turns a YAML score into one clip whose end rings on into its start. Load builds a Tune, whose
 * constructor lays the sections out in playing order as a flat list of bars, and hands Perform to
 * the clip to render the samples. Perform walks the bars, adds melody, bass, strums and drums to
 * one track, and scales the sum. The shape of the bars is checked on loading, but note names and
 * step counts only when Perform runs.
 */
namespace Content;

/// <summary>Music from a score in assets/music/: its melody, over bass, strummed chords and drums that follow its chords.</summary>
sealed class Tune
{
    const int StepsPerBar = 8;
    /// <summary>
    /// A letter's index is its semitone above C: D is 2, F is 5, B is 11. The blanks hold the
    /// places between, and the IsLetter test in Semitone keeps a blank from matching them.
    /// </summary>
    const string Scale = "C D EF G A B";

    /// <summary>The bass line of a bar: the step, and the semitones above the chord's root.</summary>
    static readonly (int Step, int Interval)[] bassLine = [(0, 0), (3, 0), (4, 7), (6, 12), (7, 7)];

    readonly List<(Instrument Lead, DataNode Chord, DataNode Melody)> bars;
    readonly float stepSeconds;

    Tune(DataNode score)
    {
        // A step is half a beat: at tempo 120 it lasts 0.25 s, and a bar 2 s.
        stepSeconds = 30 / score["tempo"].Float;
        bars =
        [
            .. from name in score["order"].Items
               let section = score["sections"][name.Text]
               from bar in section["bars"].Items
               select bar.Items is [var chord, var melody]
                   ? (section["lead"].Enum<Instrument>(), chord, melody)
                   : throw bar.Error("expected [chord, melody]"),
        ];
    }

    float Seconds => bars.Count * StepsPerBar * stepSeconds;

    public static AudioClip Load(string name)
    {
        var tune = new Tune(DataNode.Load($"music/{name}.yaml"));
        return new(name, tune.Seconds, tune.Perform);
    }

    static int Semitone(DataNode source, string name) =>
        char.IsLetter(name[0]) && Scale.IndexOf(name[0]) is >= 0 and var index ? index : throw source.Error($"\"{name}\" is no note");

    static IEnumerable<(int Step, int Note, int Length)> Notes(DataNode melody)
    {
        var steps = melody.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (steps.Length != StepsPerBar) throw melody.Error($"a bar has {StepsPerBar} steps");
        // Each "-" right after a note lengthens it by a step, up to the end of the bar, and "." is
        // a rest. A bar that opens with "A4 - - ." gives step 0, note 12 * 5 + 9 = 69, length 3.
        return from step in Enumerable.Range(0, StepsPerBar)
               where steps[step] is not ("-" or ".")
               let octave = steps[step][^1] - '0'
               let ties = steps.Skip(step + 1).TakeWhile(next => next == "-").Count()
               select (step, 12 * (octave + 1) + Semitone(melody, steps[step]), 1 + ties);
    }

    float[] Perform()
    {
        var track = Synth.Silence(Seconds);
        var (kick, snare, shaker) = (Instruments.Kick(), Instruments.Snare(), Instruments.Shaker());
        // With only reads the sound it adds, so a rendered note can be kept here and mixed in
        // again.
        var played = new Dictionary<(Instrument, int, int), float[]>();
        foreach (var (bar, (lead, chord, melody)) in bars.Index())
        {
            var root = Semitone(chord, chord.Text);
            int[] triad = [root, root + (chord.Text.EndsWith('m') ? 3 : 4), root + 7];
            foreach (var (step, note, length) in Notes(melody))
            {
                Add(Sound(lead, note, length), bar, step, 0.55f);
                // The same note again as a faint echo, a step and a half late.
                Add(Sound(lead, note, length), bar, step + 1.5f, 0.1f);
            }
            foreach (var (step, interval) in bassLine)
            {
                Add(Sound(Instrument.Bass, 36 + root + interval, step is 0 or 4 ? 2 : 1), bar, step, 0.4f);
            }
            for (var step = 0; step < StepsPerBar; step++)
            {
                var isOffBeat = step % 2 == 1;
                Add(shaker, bar, step, isOffBeat ? 0.2f : 0.1f);
                if (isOffBeat) Strum(triad, bar, step);
                else Add(step % 4 == 0 ? kick : snare, bar, step, step % 4 == 0 ? 0.6f : 0.36f);
            }
            if (bar % 8 == 7) Add(snare, bar, 7, 0.25f);
        }
        return track.PeakingAt(0.8f);

        void Add(float[] sound, int bar, float step, float gain) => track.With(sound, (bar * StepsPerBar + step) * stepSeconds, gain);

        void Strum(int[] notes, int bar, int step)
        {
            foreach (var (finger, note) in notes.Index())
            {
                // Folds the chord into the octave from 60: Am, with 9, 12 and 16, is played as 69,
                // 60 and 64.
                Add(Sound(Instrument.Ukulele, 60 + note % 12, 1), bar, step + finger * 0.04f, 0.13f);
            }
        }

        float[] Sound(Instrument instrument, int note, int steps) => played.TryGetValue((instrument, note, steps), out var known)
            ? known
            : played[(instrument, note, steps)] = instrument.Play(note, steps * stepSeconds * 0.92f);
    }
}
