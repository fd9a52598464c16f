namespace App;

/// <summary>On the rank bar for the length of one race: ranks the field and moves a marker for each car.</summary>
public sealed class RankManager : Component
{
    /// <summary>Frames between two decisions on which labels show, so that they do not flicker in a close fight.</summary>
    const int blockFrame = 20;

    /// <summary>The player's first.</summary>
    List<UiRect> playerPoints = [];
    CarProgress[] progresses = [], standings = [];
    WayPointList waypointList = null!;
    Vector3 startPos, goalPos;

    public IDisposable? Stream { get; set; }

    public void StartUpdateRank()
    {
        GatherCars();
        foreach (var progress in progresses) progress.ObserveProgress();
        var frame = 0;
        Observable.EveryUpdate().Subscribe(_ =>
        {
            UpdateRankByProgress();
            if (frame++ % blockFrame == 0) UpdateRankActive();
            UpdateRankBarByProgress();
        }).AddTo(this);
    }

    /// <summary>For a challenge race, which has the bar but no ranks.</summary>
    public void StartUpdateRaceProgress()
    {
        GatherCars();
        foreach (var progress in progresses) progress.ObserveChallengeModeProgress();
        Observable.EveryUpdate().Subscribe(_ => UpdateRankBarByProgress()).AddTo(this);
    }

    public void DisposeRankObservations()
    {
        foreach (var progress in progresses) progress.DisposeRankObservation();
    }

    protected override void OnCreate()
    {
        var rivalPoints = Object.Child(Const.CP_POINTS_PARENT_NAME).Children;
        playerPoints = [Object.Child(Const.PLAYER_POINT_NAME).UiRect, .. rivalPoints.Select(point => point.UiRect)];
        ActivatePlayerPoints(0);
        waypointList = Scenes.FindTagged(Tag.THREE_DIMENSION_PARENT)!.Child(Const.CHECK_POINTS_NAME).Get<WayPointList>();
        (startPos, goalPos) = (Object.Child(Const.START_POINT_NAME).LocalPosition, Object.Child(Const.GOAL_POINT_NAME).LocalPosition);
    }

    void GatherCars()
    {
        progresses = [.. GameCarModel.Instance().cars.Select(car => car.Get<CarProgress>())];
        standings = [.. progresses];
        foreach (var progress in progresses) progress.Initialize(waypointList);
        ActivatePlayerPoints(progresses.Length);
        SetCarsIndex();
    }

    void ActivatePlayerPoints(int count)
    {
        for (var i = 0; i < playerPoints.Count; i++) playerPoints[i].Object.Active = i < count;
    }

    void SetCarsIndex()
    {
        for (var i = 0; i < progresses.Length; i++) progresses[i].Index = progresses[i].IsPlayer ? 0 : i;
    }

    // Ties go to the lower index, and so always to the player. A finished car keeps the rank it had.
    void UpdateRankByProgress()
    {
        standings.AsSpan().Sort(static (a, b) => (b.ProgressPercentage, a.Index).CompareTo((a.ProgressPercentage, b.Index)));
        for (var i = 0; i < standings.Length; i++)
        {
            if (!standings[i].Clear) standings[i].UpdateRank(i + 1);
        }
    }

    void UpdateRankActive()
    {
        var isAheadOfPlayer = true;
        foreach (var progress in standings)
        {
            if (progress.ProgressPercentage == CarProgress.Finished) continue;
            if (progress.IsPlayer) isAheadOfPlayer = false;
            else progress.ActivateRank(isAheadOfPlayer);
        }
    }

    void UpdateRankBarByProgress()
    {
        foreach (var progress in progresses)
        {
            var share = (float)progress.ProgressPercentage / CarProgress.Finished;
            playerPoints[progress.Index].AnchoredPosition = new(Maths.Lerp(startPos.X, goalPos.X, share), 0);
        }
    }
}
