using App;

namespace Content;

/// <summary>The controllers of the figure's animator.</summary>
public static class FigureCharts
{
    const string Idle = Avatar.IdleState;
    const float SlowFade = 0.3f;

    /// <summary>In a car's seat.</summary>
    public static StateChart Race => field ??= BuildRace();

    /// <summary>Stands until a dance's trigger is fired, and changes dance on the next. For the podium and for previews.</summary>
    public static StateChart Dance => field ??= DanceClips.ByTrigger.Aggregate(
        new StateChart().State(Idle, StandingClips.Idle),
        (chart, dance) => chart.State(dance.Key, dance.Value()).On(dance.Key, to: dance.Key, fade: SlowFade));

    /// <summary>Stands about, now and then waving or admiring its outfit.</summary>
    public static StateChart Preview => field ??=
        Idling(StandingClips.Idle, ("greet", StandingClips.Greet), ("admire", StandingClips.Admire));

    static StateChart Idling(Clip idle, params (string Trigger, Clip Clip)[] variations)
    {
        string[] triggers = [.. variations.Select(variation => variation.Trigger)];
        var chart = new StateChart().State(Idle, idle, () => new IdleAnimatorLayer(triggers));
        foreach (var (trigger, clip) in variations)
        {
            chart.State(trigger, clip).On(trigger, to: trigger, from: Idle, SlowFade).After(trigger, Idle, SlowFade);
        }
        return chart;
    }

    static StateChart BuildRace()
    {
        var chart = Idling(DrivingClips.Idle, ("look_around", DrivingClips.LookAround), ("nod", DrivingClips.Nod))
            .State("Dash", DrivingClips.Dash).State("DashEnd", DrivingClips.DashEnd)
            .On(Avatar.StartDashTrigger, to: "Dash").When(Avatar.StartDashFinishFlag, "Dash", "DashEnd").After("DashEnd", Idle)
            .State("AirDash", DrivingClips.AirDash).State("AirDashEnd", DrivingClips.AirDashEnd)
            .On(Avatar.AirDashTrigger, to: "AirDash", fade: SlowFade)
            .When(Avatar.AirDashFinishFlag, "AirDash", "AirDashEnd", SlowFade).After("AirDashEnd", Idle);

        // A taunt may cut a dash short. Its end must still be played, or the flag would stay set and end the next dash at once.
        chart.When(Avatar.StartDashFinishFlag, Idle, "DashEnd");
        foreach (var (trigger, (plain, mirrored)) in Avatar.TauntTriggers.Zip(DrivingClips.Taunts))
        {
            var left = $"{trigger}_mirrored";
            chart.State(left, mirrored).On(trigger, to: left, onlyIf: Avatar.MirrorFlag).After(left, Idle, SlowFade);
            chart.State(trigger, plain).On(trigger, to: trigger).After(trigger, Idle, SlowFade);
        }
        return chart;
    }
}
