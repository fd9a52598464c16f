namespace Engine;

/// <summary>Every random number of play, drawn from the run's seed.</summary>
public static class Dice
{
    static readonly PerRun<Random> source = new(() => new Random(Run.Options.Seed));

    /// <summary>In 0..1.</summary>
    public static float Value => source.Value.NextSingle();

    /// <summary>The upper bound is excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Value.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
