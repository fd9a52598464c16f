namespace App;

/// <summary>Glider models on their own, without designs.</summary>
public sealed class KiteList(IEnumerable<Template> kiteList)
{
    public IReadOnlyList<Template> List { get; } = [.. kiteList];
}
