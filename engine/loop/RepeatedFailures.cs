namespace Engine;

/// <summary>
/// Where work that runs again and again reports its failures: an engine hook, a tween's step, or a subscriber on the frame
/// loop or on any other stream that the engine's streams cannot hand the failure back to. Work that fails mostly fails
/// each time after, so only its first failure is logged, which the crash reporter forwards; the end of the run tells how
/// often each failed. So does any other failure that is logged again in the same words from the same place.
/// </summary>
public static class RepeatedFailures
{
    static readonly PerRun<Dictionary<string, Failures>> seen = new(() => []);

    /// <summary>A subscriber's failure, which R3 hands to no caller. Its place in the code tells one subscriber from another.</summary>
    internal static void OfSubscriber(Exception error) =>
        Report($"{error.GetType().FullName} at {error.StackTrace ?? error.Message}", SubscriberName(error), error);

    /// <summary>A tween's step, which would fail at every frame; the tween is killed by its caller.</summary>
    internal static void OfTween(Exception error, SceneElement? target) =>
        Report($"{error.GetType().FullName} at {error.StackTrace ?? error.Message}", $"A tween of {target?.ToString() ?? "nothing"}", error);

    /// <param name="work">What failed, as its place is named at the end of the run.</param>
    internal static void Report(string work, Exception error) => Report(work, work, error);

    /// <summary>
    /// Whether the same failure was logged already in this run: of the same kind, in the same words, thrown in the same
    /// method outside the runtime's, whichever way it was reached, with the same inside. Not by its line: code that the
    /// runtime has compiled again, faster, tells other lines for the same place. Work that runs again and again is told
    /// apart more cheaply, by its place, before it is logged.
    /// </summary>
    internal static bool IsRepeated(Exception error)
    {
        var key = SameFailure(error);
        if (!seen.Value.TryGetValue(key, out var failures)) seen.Value[key] = failures = new(Named(error));
        return failures.Count++ > 0;
    }

    static string SameFailure(Exception error)
    {
        var thrownAt = error.StackTrace?.Split('\n').Select(line => line.Trim())
            .FirstOrDefault(line => line.StartsWith("at ", StringComparison.Ordinal) && !IsTheRuntimes(line[3..]))?.Split(" in ")[0];
        var inside = error.InnerException is { } inner ? $"\n{SameFailure(inner)}" : "";
        return $"{error.GetType().FullName}: {error.Message}\n{thrownAt}{inside}";
    }

    static bool IsTheRuntimes(string frame) =>
        frame.StartsWith("System.", StringComparison.Ordinal) || frame.StartsWith("Microsoft.", StringComparison.Ordinal);

    static string Named(Exception error) => $"\"{error.GetType().Name}: {error.Message.Split('\n')[0]}\"";

    /// <summary>Told as a warning: the first failure of each was logged as an error already.</summary>
    internal static void TellCounts()
    {
        foreach (var failures in seen.Value.Values.Where(each => each.Count > 1))
        {
            Log.Warning($"{failures.Name} failed {failures.Count} times in this run; only the first was logged.");
        }
    }

    static void Report(string key, string name, Exception error)
    {
        if (!seen.Value.TryGetValue(key, out var failures)) seen.Value[key] = failures = new(name);
        if (failures.Count++ == 0) Log.Exception(error);
    }

    static string SubscriberName(Exception error) =>
        error.TargetSite is { } site ? $"A subscriber ({site.DeclaringType?.Name}.{site.Name})" : "A subscriber";

    sealed class Failures(string name)
    {
        public string Name => name;
        public int Count;
    }
}
