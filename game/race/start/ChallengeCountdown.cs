namespace App;

/// <summary>The countdown of a challenge race, after which both cars leave at once. Its pictures must start hidden.</summary>
public sealed class ChallengeCountdown : CountdownBase
{
    public bool AnimationEnd { get; set; }

    public async Task StartAnimation()
    {
        await Count();
        AnimationEnd = true;
    }

    public override void PutAway()
    {
        base.PutAway();
        AnimationEnd = true;
    }

    protected override void Depart(StandardCarAIControl driver) => StartSignal.AtOnce(driver);
}
