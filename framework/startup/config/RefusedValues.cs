namespace Corvaly;

/// <summary>
/// Tunables whose value was refused for the default. Remote values are edited by hand, so one typo must not stop the
/// game; each refused value is named in the log once a run, however often its getter is called.
/// </summary>
sealed class RefusedValues
{
    /// <summary>A value can be a long list; the log shows no more of it than a person would read.</summary>
    const int ShownCharacters = 200;

    readonly HashSet<(string Key, string Value)> told = [];

    public T Refuse<T>(string key, string value, string reason, T fallback)
    {
        if (told.Add((key, value)))
        {
            var shown = value.Length > ShownCharacters ? $"{value[..ShownCharacters]}…" : value;
            Log.Warning($"The tunable {key} holds \"{shown}\", which {reason}; its default is used instead.");
        }
        return fallback;
    }
}
