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

    /// <summary>A damaged, negative place in the order starts it again; one past its end already does.</summary>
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
    public void ToSavedStage() => MoveTo(Math.Max(Preferences.GetInt(Const.CURRENT_ORDER_NUMBER_PREFS), 0));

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

    void MoveTo(int orderNumber) =>
        (OrderNumber, currentStageId) = (orderNumber, StageDataRepository.Instance().GetStageId(orderNumber));
}
