using Corvaly;

namespace App;

/// <summary>Every change of scene in play: covers the screen, swaps the scenes, builds the next race, and uncovers it.</summary>
public sealed class FadeTransition : GFSceneTransition
{
    public const string FadeInTrigger = "FadeIn", FadeOutTrigger = "FadeOut";

    const int ShortestCoverMs = 1500;

    internal Image fadeObject = null!;
    internal Animator fadeAnimator = null!;

    /// <summary>Seconds for both fades together.</summary>
    internal float duration;

    protected override async Task StartTransition()
    {
        await base.StartTransition();

        // A stage's objects depend on its file alone, so they can be built, a step a frame, while the cover fades in.
        if (InSceneData is StageSceneData) PrepareInScene();
        var cover = fadeObject.Colour;
        (fadeObject.Alpha, fadeObject.Enabled) = (0, true);
        await Fade(FadeInTrigger, cover);
        await Task.WhenAll(Wait.Milliseconds(ShortestCoverMs), Transition());
        await Fade(FadeOutTrigger, cover with { A = 0 });
    }

    Tween Fade(string trigger, Colour colour)
    {
        fadeAnimator.Fire(trigger);
        return fadeObject.TweenColour(colour, duration / 2).LinkedTo(this);
    }

    async Task Transition()
    {
        await UnloadOutScenesAsync();
        await LoadInSceneAsync();
        await UnloadUnUsedAssetsAsync();
        await SetupNextSceneAsync();

        // The set-up builds the stage and the cars after that collection. Collected once more under the cover, what the
        // race keeps is old already when it starts and is not promoted while it is run, which would fill the oldest
        // generation's budget and bring on a full collection during the race.
        await UnloadUnUsedAssetsAsync();
    }

    Task SetupNextSceneAsync() => InScene switch
    {
        RaceScenePresenter race => race.LoadStage(),
        StagePresenter stage => stage.Setup(),
        _ => Task.CompletedTask,
    };
}
