namespace App;

/// <summary>How far along the course a car is.</summary>
public sealed class CarProgress : Component
{
    public const int Finished = 100;

    internal StandardCarController carController = null!;
    internal StandardCarAIControl? aIControl;
    internal Rank rankComp = null!;
    internal bool isPlayer;

    /// <summary>The percentage at which a computer driver thinks again about its top speed.</summary>
    internal int speedCheckBoarder = 75;

    WayPointList waypointList = null!;

    public bool IsPlayer => isPlayer;

    /// <summary>Whole percent; negative behind the start.</summary>
    public int ProgressPercentage { get; internal set; }

    /// <summary>Of the car's marker on the rank bar.</summary>
    public int Index { get; set; }
    public bool Clear { get; private set; }

    public void Initialize(WayPointList course) => waypointList = course;

    public void ObserveProgress()
    {
        ObserveChallengeModeProgress();
        if (!isPlayer && aIControl.Exists())
        {
            this.Once(() => ProgressPercentage >= speedCheckBoarder, aIControl.ChangeTopSpeedIfNeeded);
        }
        rankComp.ObserveRank();
    }

    public void ObserveChallengeModeProgress() => Observable.EveryUpdate().Subscribe(_ => Measure()).AddTo(this);

    public void UpdateRank(int rank) => rankComp.RacingRank = rank;

    public void UpdateRank(int rank, bool active)
    {
        UpdateRank(rank);
        if (!isPlayer) ActivateRank(active);
    }

    public void ActivateRank(bool active)
    {
        if (rankComp.Active != active) rankComp.Activate(active);
    }

    public void DisposeRankObservation() => rankComp.DisposeRankObservation();

    void Measure()
    {
        Clear = carController.Clear;
        ProgressPercentage = Clear ? Finished : (int)((1 - waypointList.CalcRestDist(Object) / waypointList.FullLength) * Finished);
    }
}
