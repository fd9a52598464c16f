using App;
using Corvaly;

namespace Playtest;

/// <summary>Plays without sense or patience, to find an order of taps that breaks the game.</summary>
public sealed class Monkey(GameDriver game, int seed)
{
    /// <summary>What a person would look for to get out of wherever the monkey has left the game.</summary>
    static readonly string[] waysOut = ["PAUSE_CONTINUE", "Close", "close", "StatusClose", "Blocker", "PopupTouchArea"];

    // Its own dice, so that the monkey's whims do not change the game's.
    readonly Random random = new(seed);
    readonly Career career = new(game);

    public int Taps { get; private set; }

    static bool IsRacing => Scenes.Find<TouchPad>() is not null && Scenes.Find<WayPointList>() is not null
        && Career.State is StageState.Playing or StageState.Started && Scenes.Find<FadeTransition>() is null;

    public void Play(double minutes)
    {
        for (var end = Clock.RealNow + minutes * 60; Clock.RealNow < end;)
        {
            Act();
            if (random.Next(3) == 0) game.Frames(random.Next(40));
        }
    }

    /// <summary>Shows that the game is still sound: finds the way home, and plays a race from there.</summary>
    public void FinishARace()
    {
        for (var end = Clock.RealNow + 2 * Career.LongestRaceSeconds; !Career.IsHome();)
        {
            if (Clock.RealNow > end) throw game.Stuck("The monkey found no way home.");
            if (waysOut.Select(Sight.Find).FirstOrDefault(found => found is not null) is { } way) game.Tap(way.Point);
            else if (Scenes.Find<Dialog>() is not null) game.Back();
            else if (IsRacing) Drive(seconds: 5);
            career.Answer();
            game.Seconds(0.5);
        }
        career.PlayRace();
    }

    void Act()
    {
        switch (random.Next(100))
        {
            case < 25 when IsRacing && Clock.Scale > 0: Drive(random.Next(2, 20)); break;
            case < 50: Tap(AnyButton()); break;
            case < 62: TapTwice(AnyButton()); break;
            case < 77: Tap(Anywhere()); break;
            case < 90: game.Drag(Anywhere(), Anywhere(), random.Next(1, 30)); break;
            case < 97: game.Back(); break;
            default:
                Run.SetPaused(true);
                Run.SetPaused(false);
                break;
        }
    }

    void Drive(double seconds)
    {
        var end = Clock.RealNow + seconds;
        career.DriveUntil(() => Clock.RealNow > end || !IsRacing, "the monkey to lose interest");
    }

    void Tap(Vector2 pixel)
    {
        Taps++;
        game.Tap(pixel);
    }

    void TapTwice(Vector2 pixel)
    {
        Tap(pixel);
        Tap(pixel);
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    Vector2 AnyButton() => Sight.Tappables() is { Count: > 0 } buttons ? buttons[random.Next(buttons.Count)].Point : Anywhere();
}
