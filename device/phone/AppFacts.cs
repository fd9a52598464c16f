namespace Device;

/// <summary>What the installed package says of itself.</summary>
public sealed record AppFacts
{
    public string ProductName { get; init; } = "Brumble";
    public string Identifier { get; init; } = "com.corvaly.brumble";
    public string VersionName { get; init; } = "1.0.0";

    /// <summary>At least 1, or the update check and the review prompt never fire.</summary>
    public int BuildNumber { get; init; } = 1;
    public string StoreAddress { get; init; } = "https://store.example.com/apps/com.corvaly.brumble";
}
