namespace Engine;

/// <summary>Destroys its object once that has been shown for a while, as an effect that plays once must be.</summary>
public sealed class SelfDestruct : Component
{
    public float SecondsLeft { get; set; }

    protected override void OnFrame()
    {
        SecondsLeft -= Clock.Delta;
        if (SecondsLeft <= 0) Object.Destroy();
    }
}
