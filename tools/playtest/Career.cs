using App;

namespace Playtest;

public enum Videos { Skip, Watch }

/// <summary>What one race came to.</summary>
public sealed record Finish(int Stage, int Rank);

/// <summary>Plays as the game is meant to be played: from home screen to home screen, answering whatever comes up.</summary>
public sealed class Career(GameDriver game, Videos videos = Videos.Skip)
{
    public const double LongestRaceSeconds = 240;

    public const string StartButton = "TapToStart";
    const string RatingSheetCross = "ReviewClose";
    const double LongestResultsSeconds = 180;

    /// <summary>By when a home screen has opened its dialogs, and by when its card has slid in.</summary>
    const double DialogDelaySeconds = 0.3, CardDelaySeconds = 3.6;

    /// <summary>A player looks the screen over this often, in frames.</summary>
    const int Glance = 10;

    /// <summary>How often an offer is tapped in vain before it is given up.</summary>
    const int Patience = 3;

    /// <summary>What leads on without taking an offer, by the names of the buttons; the first in reach is tapped.</summary>
    static readonly string[] waysOn =
        ["CONSENT_ACCEPT", "DIALOG_OK", "SKIN_CONFIRM", "REVIEW_LATER", RatingSheetCross, "ResultNext", "CancelReward", "Decline"];

    /// <summary>The buttons that take an offer, of which a player who watches videos leaves none out.</summary>
    static readonly string[] offers =
        ["Prize1", "Prize2", "Prize3", "Wing1", "Wing2", "Wing3", "Vehicle1", "Vehicle2", "Vehicle3", "REWARD_GET_IT", "HomeCard"];

    int tapsWithoutVideo;

    /// <summary>Told the name of a button that has come up, before it is tapped.</summary>
    public Action<string>? Meeting { get; init; }

    public static StageState State => ModelLocator.Get<StageModel>()?.GetStageState().CurrentValue ?? StageState.None;

    /// <summary>Drives the race that is waiting or under way up to the line.</summary>
    public Finish Race()
    {
        Start();
        return Drive();
    }

    public Finish PlayRace()
    {
        var record = Race();
        LookRoundHome();
        return record;
    }

    /// <summary>From anywhere outside a race to a home screen with nothing over it.</summary>
    public void ReachHome()
    {
        for (var end = Clock.RealNow + LongestResultsSeconds; !IsHome(); game.Frames(Glance))
        {
            if (Clock.RealNow > end) throw game.Stuck($"No home screen came within {LongestResultsSeconds} s.");
            Answer();
        }
    }

    /// <summary>Reaches the home screen, and stays for long enough to answer the offers that come up there.</summary>
    public void LookRoundHome()
    {
        ReachHome();
        game.Seconds(DialogDelaySeconds);
        ReachHome();
        if (videos == Videos.Skip) return;
        game.Seconds(CardDelaySeconds);
        Answer();
        ReachHome();
    }

    /// <summary>Begins the countdown, or waits for that of a challenge that has been chosen.</summary>
    public void Start() => LeaveHome(StartButton, () => Scenes.Find<TouchPad>() is not null);

    /// <summary>Taps a button of the home screen until that has had its effect, answering whatever comes between.</summary>
    public void LeaveHome(string button, Func<bool> hasLeft)
    {
        for (var end = Clock.RealNow + LongestResultsSeconds; !hasLeft(); game.Frames())
        {
            if (Clock.RealNow > end) throw game.Stuck($"Nothing came of \"{button}\" within {LongestResultsSeconds} s.");
            if (IsHome() && Sight.Find(button) is { } found) game.Tap(found.Point);
            else Answer();
        }

        // The store's sheet lets the game go on behind it, but lies where the thumb goes.
        if (Scenes.FindNamed(RatingSheetCross) is not null) game.Tap(RatingSheetCross);
    }

    /// <summary>Steers the race that has been started until the player has crossed the line.</summary>
    public Finish Drive()
    {
        var stage = ModelLocator.Get<GameModel>()!.GetCurrentStageId();
        DriveUntil(() => State >= StageState.Finished, "the goal");
        return new(stage, ModelLocator.Get<StageModel>()!.PlayerRank);
    }

    /// <summary>Steers until then, and lifts the finger.</summary>
    public void DriveUntil(Func<bool> condition, string what)
    {
        var autopilot = new Autopilot();
        game.Until(() =>
        {
            autopilot.Steer();
            return condition();
        }, what, LongestRaceSeconds);
        Input.ReportTouches();
        game.Frames();
    }

    public static bool IsHome() => Sight.Find(StartButton) is not null && Scenes.FindNamed(RatingSheetCross) is null
        && Scenes.Find<FadeTransition>() is null && Scenes.Find<Corvaly.Dialog>() is null;

    /// <summary>Taps whatever leads on, if anything does.</summary>
    public void Answer()
    {
        // A card cannot be tapped while it turns over, and it still has something to give.
        if (videos == Videos.Watch && Scenes.All<PrizeItemButton>().Exists(card => card.IsTurning)) return;
        if (Scenes.FindNamed("AdShow") is not null) tapsWithoutVideo = 0;
        if (videos == Videos.Watch && tapsWithoutVideo < Patience && TapFirstOf(offers)) tapsWithoutVideo++;
        else if (TapFirstOf(waysOn)) tapsWithoutVideo = 0;
    }

    bool TapFirstOf(string[] names)
    {
        if (names.FirstOrDefault(name => Sight.Find(name) is not null) is not { } button) return false;
        Meeting?.Invoke(button);
        if (Sight.Find(button) is { } stillThere) game.Tap(stillThere.Point);
        return true;
    }
}
