using App;
using Content;
using static App.ChallengeRaceDataList;

namespace Playtest;

/// <summary>Finding a race in the list of challenges, as a player does.</summary>
public static class ChallengeChoice
{
    /// <summary>Across the cards' pictures, and far enough to turn a page.</summary>
    static readonly Vector2 left = new(340, 1350), right = new(740, 1350);

    public static List<ChallengeRaceData> Races => [.. MasterData.Current.Challenges.RaceDataList];

    /// <summary>The card in the middle of the open list.</summary>
    public static ChallengeRaceStageButton ShownCard =>
        Scenes.All<ChallengeRaceStageButton>().MinBy(card => MathF.Abs(card.UiRect.ScreenArea.Centre.X - Screen.Area.Centre.X))!;

    public static ChallengeRaceData RaceOn(int stage) => Races.Single(race => race.StageId == stage);

    /// <summary>Opens the list from the home screen, and turns its pages to that race.</summary>
    public static void OpenChallenge(this GameDriver game, int raceId)
    {
        var career = new Career(game);
        career.ReachHome();
        career.LeaveHome("HOME_CHALLENGE", () => Scenes.Find<ChallengeRaceDialog>() is { IsShowing: true });
        game.Seconds(0.5);
        var pages = PageOf(raceId) - PageOf(ShownCard.GoRaceStageEvent.Id);
        for (var turned = 0; turned < Math.Abs(pages); turned++)
        {
            game.Drag(pages > 0 ? right : left, pages > 0 ? left : right);
            game.Seconds(0.3);
        }

        static int PageOf(int id) => Races.FindIndex(race => race.Id == id);
    }

    /// <summary>From the home screen, through the video if one is due, to the countdown of that race.</summary>
    public static void StartChallenge(this GameDriver game, int raceId)
    {
        game.OpenChallenge(raceId);
        game.Tap(ShownCard.Object.FindChild("Card/Play")!.UiRect.ScreenArea.Centre);
        game.Until(() => Scenes.Find<TouchPad>() is not null, $"challenge {raceId} to start");
    }
}
