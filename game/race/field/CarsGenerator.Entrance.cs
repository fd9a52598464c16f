namespace App;

// A car's entrance on the grid.
public sealed partial class CarsGenerator
{
    const string CarTrackName = "Activation Track";

    internal Template preparationDirector = null!;

    // Computer cars enter at random moments: no sooner than this, and spread over so many seconds for each car in the race.
    internal int minDelayMs = 1000;
    internal float maxDelayPlayerNumRatio = 0.1f, shortDelayRatio = 0.1f;

    /// <summary>The car is shown in the end, also when its entrance is cut short.</summary>
    public async Task Preparation(SceneObject player, Vector3 position, bool shortDelay, int numOfPlayer, bool npc)
    {
        var director = GenerateDirector(preparationDirector, position);
        GenericBinding(director, CarTrackName, player);
        try
        {
            await PlayTimelineWithRandomDelayAsync(director, shortDelay, numOfPlayer, npc, director.DestroyToken);
        }
        catch (OperationCanceledException)
        {
            // The timeline was destroyed.
        }
        player.Active = true;
    }

    public Timeline GenerateDirector(Template template, Vector3 position) =>
        template.Instantiate(position, Quaternion.Identity, Object).Get<Timeline>();

    public void GenericBinding(Timeline director, string streamName, SceneObject value) => director.Bind(streamName, value);

    public async Task PlayTimelineWithRandomDelayAsync(
        Timeline director, bool shortDelay, int numOfPlayer, bool npc, CancellationToken cancellation)
    {
        var delayMs = Dice.Range(minDelayMs, (int)(minDelayMs + maxDelayPlayerNumRatio * numOfPlayer * 1000));
        if (npc) await Wait.Milliseconds(shortDelay ? (int)(shortDelayRatio * delayMs) : delayMs, cancellation);
        await director.PlayAsync(cancellation);
    }
}
