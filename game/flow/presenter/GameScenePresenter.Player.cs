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

    void ObserveNameField() => playersNameField.Changed.Subscribe(OnValueChange).AddTo(this);

    /// <summary>After a race it shows the state before that race, from which the gauge then fills.</summary>
    void SetPlayerInfo(bool isFinished)
    {
        playersNameField.Value = gameModel.GetPlayersName();
        Outfit.SetPlayerName(playersNameField.Value);
        ShowLevel(new(isFinished ? LevelPoints - 1 : LevelPoints));
    }

    void OnValueChange(string input)
    {
        var name = string.Concat(input.Where(unit => !char.IsSurrogate(unit)));
        playersNameField.Value = name;
        gameModel.SetPlayersName(name);
        Outfit.SetPlayerName(name);
    }

    void SetPlayerName()
    {
        var name = playersNameField.Value;
        gameModel.SetPlayersName(name == "" ? Const.DEFAULT_PLAYERS_NAME : name[..Math.Min(name.Length, Const.PLAYERS_NAME_LENGTH_LIMIT)]);
    }

    void ShowLevel(LevelProgress standing)
    {
        gauge.SetCurrentPlayerLevel(standing.Level);
        gauge.FillGaugeToCurrentvalue(standing.Earned, standing.Span);
    }

    /// <summary>The start of the race ends it at its next step; an animation that is running is left to finish.</summary>
    async Task FillPlayerLevelGauge()
    {
        var (before, after) = (new LevelProgress(LevelPoints - 1), new LevelProgress(LevelPoints));
        isLevelUp = before.Level < after.Level;
        var cancellation = (gaugeFillActionTokenSource = new()).Token;
        await Wait.Seconds(GaugePauseSeconds, DestroyToken);
        cancellation.ThrowIfCancellationRequested();
        if (!isLevelUp)
        {
            await gauge.FillAction(before.Fraction, after.Fraction, GaugeFillSeconds);
            return;
        }
        await gauge.FillAction(before.Fraction, 1, GaugeFillSeconds / 2);
        await gauge.FlashMeterGaugeAnimation();
        cancellation.ThrowIfCancellationRequested();
        gauge.ScaleLevelAnimation().Forget();
        ShowLevel(after);
        await gauge.FillAction(0, after.Fraction, GaugeFillSeconds / 2);
    }
}
