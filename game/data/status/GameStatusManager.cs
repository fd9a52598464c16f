using Device;

namespace App;

/// <summary>The next race's field and its strength, the reward gauges, the coins, and the switches that a race reads.</summary>
public sealed partial class GameStatusManager
{
    const float DefaultSmashRate = 2;

    static readonly PerRun<GameStatusManager> instance = new(() => new());

    public GameStatusData InitialData { get; private set; } = null!;

    /// <summary>The strength of the computer cars, from 1.</summary>
    public int NPCLevel { get; private set; } = 5;
    public int NumOfCP { get; private set; }
    public List<int>? matchedNPCIds { get; private set; }

    /// <summary>The next start is boosted.</summary>
    public bool StartDash { get; private set; }
    public bool DisplayNPCTireTrail { get; set; }
    public bool SmashedByNPC { get; set; } = true;
    public bool EnableInertia { get; set; } = true;

    /// <summary>0 silences the cars.</summary>
    public float SEVolume { get; set; }
    public float RankLabelAlpha { get; private set; } = 1;
    public float PlayerRankLabelAlpha { get; private set; } = 1;

    public double BrakeThreshold => Outside.Config.GetControlBrakeThreshold();
    public float HighSpeedSteering => (float)Outside.Config.GetControlHighSpeedSteering();
    public int NoThanksDelaySec => Outside.Config.GetNoThanksDelaySec();
    public bool IsAdMode => Preferences.GetInt(Const.AD_MODE) == 1;

    public float RelativeSmashRate =>
        Math.Max(Preferences.GetFloat(Const.RELATIVE_SMASH_RATE_PREFS, DefaultSmashRate), (float)Outside.Config.GetControlSmashRate());

    public static GameStatusManager Instance() => instance.Value;

    public void Initialize(GameStatusData data)
    {
        InitialData = data;
        NPCLevel = Preferences.GetInt(Const.NPC_LEVEL_PREFS, Outside.Config.GetDefaultNPCLevel());
        LoadPoints();
    }

    /// <summary>A win raises the level by about half the room above it, a middling rank keeps it, and a poor one lowers it.</summary>
    public void CalculateNPCLevel(int playerRank)
    {
        var maxLevel = Math.Min(Outside.Config.GetMaxNPCLevel(), NPCStatusDataRepository.Instance().GetDataCount());
        var level = Math.Min(NPCLevel, maxLevel);
        var room = maxLevel + 1 - level;
        var rank = Math.Max(1, Math.Min(playerRank, maxLevel));
        ChangeNPCLevel(level + Math.Min(room - (room + rank) / 2, Outside.Config.GetMaxNPCMaxBuffRange()));
    }

    public void ChangeNPCLevel(int level) => Preferences.SetInt(Const.NPC_LEVEL_PREFS, NPCLevel = level);

    public void ChangeNumberOfCP(int num) => NumOfCP = Math.Clamp(num, 0, Const.MAX_NUMBER_OF_CP);

    /// <summary>For debugging, and so without a limit.</summary>
    public void ChangeNumberOfCPFromDialog(int num) => NumOfCP = num;

    public void SetMatchedNPCIds(List<int> list) => matchedNPCIds = list;

    public void ResetMatchedNPCIds()
    {
        matchedNPCIds?.Clear();
        matchedNPCIds = null;
    }

    public void ChangeStartDashStatus(bool dash) => StartDash = dash;

    public void ChangeRankLabelAlpha(float value) => RankLabelAlpha = value;

    public void ChangePlayerRankLabelAlpha(float value) => PlayerRankLabelAlpha = value;

    public int GetRewardGaugeType() => Outside.Config.GetResultGaugeType();

    public int GetNPCBillboardUIType() => Outside.Config.GetNPCBillboardUI();

    public bool IsUseHome() => Outside.Config.GetUseHomeScreenConfig();
}
