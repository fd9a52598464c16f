using Device;

namespace App;

/// <summary>Where the player stands in the order of play, and under what name.</summary>
public sealed class GameModel : ModelBase
{
    const int StageCountPerArea = 5;

    int currentStageId;
    bool resultDisplayFinished, isFirstPlay = true;
    RenderTexture? stageNumTexture;
    string playersName = Preferences.GetString(Const.PLAYERS_NAME_PREFS, Const.DEFAULT_PLAYERS_NAME);

    public GameModel() => ToSavedStage();

    /// <summary>The place in the order of play, from 0.</summary>
    public int OrderNumber { get; private set; }

    /// <summary>The number that the player sees.</summary>
    public int StageNumber => OrderNumber + 1;

    /// <summary>After the last stage comes the first.</summary>
    public int GetNextOrderNumber() => Math.Max((OrderNumber + 1) % StageDataRepository.Instance().OrderList.Count, 0);

    /// <summary>
    /// Makes the next run begin at the next stage. This run stays until <see cref="NextStage"/>. The finish saves it together
    /// with the completed stage, so that no kill can move the player on without it.
    /// </summary>
    public void Saveprogress() => Preferences.SetInt(Const.CURRENT_ORDER_NUMBER_PREFS, GetNextOrderNumber());

    public void NextStage() => MoveTo(GetNextOrderNumber());

    /// <summary>Back to the place that was saved last, which a finish has moved on.</summary>
    public void ToSavedStage() => MoveTo(ReachedOrderNumber());

    public int GetCurrentStageId() => currentStageId;

    public void SetCurrentStageId(int stageId) => currentStageId = stageId;

    /// <summary>Whether the goal text has been shown.</summary>
    public bool GetResultDisplayFinished() => resultDisplayFinished;

    public void SetResultDisplayFinished(bool value) => resultDisplayFinished = value;

    /// <summary>The stage number, as drawn for the start arch.</summary>
    public RenderTexture? GetStageNumTexture() => stageNumTexture;

    public void SetStageNumTexture(RenderTexture? texture) => stageNumTexture = texture;

    public bool GetIsFirstPlay() => isFirstPlay;

    public void SetIsFirstPlay(bool value) => isFirstPlay = value;

    public string GetPlayersName() => playersName;

    public void SetPlayersName(string name) => Preferences.SetString(Const.PLAYERS_NAME_PREFS, playersName = name);

    public int GetAreaNumber() => OrderNumber / StageCountPerArea + 1;

    public List<int> GetAreaNumberToOrderNumberList(int areaNum) =>
        [.. Enumerable.Range((areaNum - 1) * StageCountPerArea + 1, StageCountPerArea)];

    /// <summary>
    /// The place reached as it was saved; where the store holds none that is sound (the damage took it, or left it negative
    /// or of another type), the place after the furthest stage completed, as both are saved together: the player is never
    /// sent back past the stages won. Where none is completed, the first.
    /// </summary>
    static int ReachedOrderNumber()
    {
        const string Key = Const.CURRENT_ORDER_NUMBER_PREFS;
        if (Preferences.Holds(Key, value => value is >= 0)) return Preferences.GetInt(Key);
        var completed = IdList.Load(PlayerModel.COMPLETE_STAGE_ID_LIST);
        if (completed.Count == 0)
        {
            // Read all the same, so that a value of another type is told.
            Preferences.GetInt(Key);
            return 0;
        }
        var stages = StageDataRepository.Instance();
        stages.LoadStageOrderList();
        var next = Math.Max((completed.Max() + 1) % stages.OrderList.Count, 0);
        Log.Warning($"\"{Key}\", the stage reached, is {(Preferences.HasKey(Key) ? "damaged" : "lost")} though " +
            $"{completed.Count} stages are completed, so play goes on after the furthest of them, at stage {next + 1}.");
        return next;
    }

    void MoveTo(int orderNumber) =>
        (OrderNumber, currentStageId) = (orderNumber, StageDataRepository.Instance().GetStageId(orderNumber));
}
