namespace App;

/// <summary>
/// What a test breaks in the flows: an answer of a table that fails once or for good before its step runs, and the ways
/// on taken out, so that a test which finds the player led on shows that the ways on did it.
/// </summary>
static class FlowFaults
{
    static readonly PerRun<Dictionary<string, bool>> broken = new(() => []);
    static readonly PerRun<bool[]> waysOnTakenOut = new(() => [false]);

    /// <summary>Nothing answers a failure any longer: no way on, no way home, and no floor.</summary>
    internal static bool WaysOnTakenOut
    {
        get => waysOnTakenOut.Value[0];
        set => waysOnTakenOut.Value[0] = value;
    }

    /// <summary>The answer of that name throws as it is taken, the next time only or every time.</summary>
    internal static void Break(string answer, bool forGood) => broken.Value[answer] = forGood;

    internal static void Mend(string answer) => broken.Value.Remove(answer);

    /// <summary>Throws where a test has broken the answer.</summary>
    internal static void Enter(string answer)
    {
        if (!broken.Value.TryGetValue(answer, out var forGood)) return;
        if (!forGood) broken.Value.Remove(answer);
        throw new FlowFaultException(answer);
    }
}

/// <summary>The failure that <see cref="FlowFaults"/> puts in place of an answer.</summary>
sealed class FlowFaultException(string answer) : Exception($"The answer \"{answer}\" was broken on purpose.");
