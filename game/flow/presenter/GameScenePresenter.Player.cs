namespace App;

// The player's name, level and level gauge on the home screen.
public sealed partial class GameScenePresenter
{
    const float GaugePauseSeconds = 0.5f, GaugeFillSeconds = 1;

    internal PlayerLevelGauge gauge = null!;
    internal TextField playersNameField = null!;

    CancellationTokenSource? gaugeFillActionTokenSource;

    /// <summary>The last finished race raised the level.</summary>
    bool isLevelUp;

    /// <summary>One for each completed stage.</summary>
    int LevelPoints => playerModel.GetStageCompletedCount();

    /// <summary>
    /// The level points as the last finished race found them. A stage that had been completed before, as every one is
    /// on a second lap of the order, adds none, and the gauge then has nothing to fill.
    /// </summary>
    int pointsBeforeRace;

    void ObserveNameField() => playersNameField.Changed.Subscribe(OnValueChange).AddTo(this);

    /// <summary>After a race it shows the state before that race, from which the gauge then fills.</summary>
    void SetPlayerInfo(bool isFinished)
    {
        playersNameField.Value = gameModel.GetPlayersName();
        Outfit.SetPlayerName(playersNameField.Value);
        if (isFinished) SetDummyCurrentPlayerInfo();
        else SetActualCurrentPlayerInfo();
    }

    /// <summary>The field shows no more of the name than is kept, also of one stored longer before.</summary>
    void OnValueChange(string input)
    {
        var name = string.Concat(input.Where(unit => !char.IsSurrogate(unit)).Take(Const.PLAYERS_NAME_LENGTH_LIMIT));
        playersNameField.Value = name;
        gameModel.SetPlayersName(name);
        Outfit.SetPlayerName(name);
    }

    void SetPlayerName()
    {
        var name = playersNameField.Value;
        gameModel.SetPlayersName(name == "" ? Const.DEFAULT_PLAYERS_NAME : name);
    }

    void SetActualCurrentPlayerInfo() => SetCurrentPlayerLevelGauge(LevelPoints);

    void SetDummyCurrentPlayerInfo() => SetCurrentPlayerLevelGauge(pointsBeforeRace);

    void SetCurrentPlayerLevelGauge(int clearPoint)
    {
        var standing = new LevelProgress(clearPoint);
        gauge.SetCurrentPlayerLevel(standing.Level);
        gauge.FillGaugeToCurrentvalue(standing.Earned, standing.Span);
    }

    Task FillPlayerLevelGauge()
    {
        var (before, after) = (new LevelProgress(pointsBeforeRace), new LevelProgress(LevelPoints));
        isLevelUp = before.Level < after.Level;
        gaugeFillActionTokenSource = new();
        return FillPlayerLevelGauge(before.Fraction, after.Fraction, isLevelUp, gaugeFillActionTokenSource.Token);
    }

    /// <summary>The start of the race ends it at its next step; an animation that is running is left to finish.</summary>
    async Task FillPlayerLevelGauge(float from, float to, bool isLevelUp, CancellationToken cancellation)
    {
        await Wait.Seconds(GaugePauseSeconds, DestroyToken);
        cancellation.ThrowIfCancellationRequested();
        if (!isLevelUp)
        {
            await gauge.FillAction(from, to, GaugeFillSeconds);
            return;
        }
        await gauge.FillAction(from, 1, GaugeFillSeconds / 2);
        await gauge.FlashMeterGaugeAnimation();
        cancellation.ThrowIfCancellationRequested();
        gauge.ScaleLevelAnimation().Forget();
        SetActualCurrentPlayerInfo();
        await gauge.FillAction(0, to, GaugeFillSeconds / 2);
    }
}
