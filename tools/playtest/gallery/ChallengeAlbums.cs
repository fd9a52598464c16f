/*
 * Plays the login bonus and the challenge races through the game's own screens, hanging captures
 * of the window on the way. LoginBonus and Race each play one game from the same number of
 * completed races, and each step starts from the screen that the last one left, so their order
 * matters. Cards only goes to the home screen and returns exhibits for contact sheets.
 */
using App;

namespace Playtest;

/// <summary>The screens of the login bonus and of the challenge races.</summary>
static class ChallengeAlbums
{
    /// <summary>Enough for the buttons to be on the home screen, and few enough for most races to be locked.</summary>
    const int Completed = 2;

    public static void LoginBonus(Gallery gallery) => gallery.Play(game =>
    {
        for (var day = 1; day <= Const.DEFAULT_NUM_OF_LOG_IN_BONUS_ITEM; day++)
        {
            new Career(game).ReachHome();
            new Career(game).LeaveHome("HOME_LOGIN_BONUS", () => Scenes.Find<LogInBonus>() is not null);
            game.Until("CloseButton");
            game.Seconds(1);
            // Pictures days 1, 4, 7 and so on; the days between are still opened and closed.
            if (day % 3 == 1) gallery.Hang($"login-bonus-{day}", game.Window.Capture());
            game.Tap("CloseButton");
            // Moves the wall clock on by a day, so that the next turn of the loop meets the next
            // day's bonus.
            Clock.ShiftWallClock(TimeSpan.FromDays(1));
        }
    }, options => options.After(Completed));

    public static void Race(Gallery gallery) => gallery.Play(game =>
    {
        var career = new Career(game);
        game.OpenChallenge(2);
        Hang("locked", after: 0.5);
        game.Back();
        game.OpenChallenge(1);
        Hang("card", after: 0.5);
        game.Tap("CHALLENGE_START");
        game.Until(() => Scenes.Find<ChallengeModeScenePresenter>() is not null, "the challenge");
        // The challenge can be there while the fade still covers it, so both are waited for.
        game.Until(() => Scenes.Find<FadeTransition>() is null, "the end of the fade");
        Hang("entrance", after: 0.6);
        career.Start();
        // Seven seconds on from here the picture falls in mid-race; Drive then carries on with the
        // same race.
        var underWay = Clock.Now + 7;
        career.DriveUntil(() => Clock.Now > underWay, "the race");
        Hang("race", after: 0);
        career.Drive();
        game.Until(() => Career.State == StageState.Result, "the result");
        Hang("result", after: 1);
        Hang("prize", after: 4);

        game.OpenChallenge(1);
        game.Tap("CHALLENGE_RANKING");
        Hang("ranking", after: 1);
        game.Back();
        game.Tap("CHALLENGE_RETRY");
        // Nothing drives after the retry, so that the time runs out.
        game.Until(() => Scenes.Find<StageTimer>() is { IsTimeOver: true }, "the time to run out", Career.LongestRaceSeconds);
        Hang("time-over", after: 0.5);

        void Hang(string name, double after)
        {
            game.Seconds(after);
            gallery.Hang($"challenge-{name}", game.Window.Capture());
        }
    }, options => options.After(Completed));

    public static IEnumerable<Exhibit> Cards(GameDriver game)
    {
        new Career(game).ReachHome();
        return ChallengeChoice.Races
            .Select(race => new Exhibit($"{race.Id} {race.ThemeName}", race.StreetView.Texture!) { Height = 360 });
    }
}
