using App;
using Device;
using Playtest;

namespace Tests;

/// <summary>The real game, past the tutorial, with surprise offers switched off unless the test asks for them.</summary>
sealed class RewardRun : IDisposable
{
    static readonly string[] quiet =
        ["ShowFullscreenReward=false", "MinStageToDisplayRandomItemCard=999", "ShowSkinSelect=false", "NpcIncreaseNum=0"];

    readonly PlayedGame played;

    /// <param name="remote">Values of the remote configuration, each as "Key=value".</param>
    /// <param name="saved">Preferences to start from.</param>
    public RewardRun(string[]? remote = null, (string Key, int Value)[]? saved = null, AdSupply ads = AdSupply.Fill)
    {
        var config = quiet.Concat(remote ?? []).Select(each => each.Split('=')).Select(pair => (pair[0], pair[1]));
        played = new(prepare: Prepare, config: [.. config]);
        AwaitHome();

        void Prepare()
        {
            Phone.Profile = Phone.Profile with { Ads = ads };
            if (Preferences.HasKey(PlayerModel.TUTORIAL_COMPLETE)) return;
            Preferences.SetInt(PlayerModel.TUTORIAL_COMPLETE, 1);
            foreach (var (key, value) in saved ?? []) Preferences.SetInt(key, value);
        }
    }

    public GameDriver Game => played.Driver;
    public Career Career => played.Career;
    public RaceResult Result => Scenes.Find<RaceResult>()!;

    public static int CurrentStage => PlayedGame.Model.StageNumber;
    public static IReadOnlyList<int> Wings => WingDesignDataManager.Instance().MyWingIdList;
    public static IReadOnlyList<int> Vehicles => BrumbleDataManager.Instance().MyBrumbleIdList;
    public static IReadOnlyList<int> Accessories => CustomItemDataManager.Instance().MyItemIdList;

    /// <summary>How many videos were asked for under a placement.</summary>
    public int Videos(string placement) => played.Calls.Count(call => call.StartsWith("ads.show") && call.EndsWith($" {placement})"));

    public void Restart()
    {
        Game.Restart();
        AwaitHome();
    }

    /// <summary>Drives a race, and has it count as that rank.</summary>
    public void Finish(int rank)
    {
        Career.Race();
        PlayedGame.Stage.PlayerRank = rank;
    }

    /// <summary>Taps a card, and watches its video to the end or closes it early.</summary>
    public void Take(string card, bool closeEarly = false)
    {
        Game.Tap(card);
        Game.Until(() => Scenes.FindNamed("AdShow") is not null, "the video");
        if (closeEarly) Game.Tap("AdClose");
        Game.Until(() => Scenes.FindNamed("AdShow") is null, "the end of the video");
        Game.Frames(3);
    }

    public void Dispose() => played.Dispose();

    void AwaitHome() =>
        Game.Until(() => Career.State == StageState.Playing && Scenes.Find<FadeTransition>() is null, "the home screen");
}
