namespace Engine;

/// <summary>
/// The component types that a test has broken for good: from then on every hook of theirs throws, in each instance and in
/// those made later, as a part that has failed for good would. Nothing of the game sets it.
/// </summary>
static class BrokenParts
{
    static readonly PerRun<HashSet<Type>> types = new(() => []);

    public static HashSet<Type> Types => types.Value;

    public static void Check(Component component, string hook)
    {
        if (types.Value.Count > 0 && types.Value.Contains(component.GetType())) throw new BrokenPartException(component, hook);
    }
}

/// <summary>What a hook of a part broken for good throws.</summary>
sealed class BrokenPartException(Component part, string hook) : Exception($"{part} has failed for good, in {hook}.")
{
    public Component Part => part;
}
