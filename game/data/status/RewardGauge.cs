using Device;

namespace App;

/// <summary>One step of the wing gauge.</summary>
public sealed record GliderPointData(int before, int after);

/// <summary>One step of the vehicle gauge.</summary>
public sealed record BrumblePointData(int before, int after);

/// <summary>Stored points towards a prize. They never fall below none or rise past the prize.</summary>
sealed class RewardGauge(string key, Func<int> required)
{
    public int Points { get; private set; }
    public int Required => required();
    public bool IsFull => Points >= Required;

    public void Load() => Points = Preferences.GetInt(key);

    public int After(int gain) => Math.Max(0, Math.Min(Points + gain, Required));

    /// <returns>The points afterwards.</returns>
    public int Add(int gain)
    {
        Preferences.SetInt(key, Points = After(gain));
        return Points;
    }

    public void Reset() => Preferences.SetInt(key, Points = 0);
}
