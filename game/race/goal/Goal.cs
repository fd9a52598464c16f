namespace App;

/// <summary>
/// The goal line: takes each arriving car out of the race, parks it, and gives its driver a ceremony on the podium. The
/// player's ceremony and cheer lead on to the results, so they are handed to whoever takes the stage's flow
/// (<see cref="PlayerArrivedAsObservable"/>) rather than started here.
/// </summary>
public sealed partial class Goal : Component
{
    /// <summary>A rank from here up means that the race was not completed.</summary>
    const int FailedRank = 1000;

    internal SceneObject confetti = null!;
    internal bool isChallengeMode;

    // One entry for each place in the order of arrival.
    internal List<SceneObject> parkPositions = [], jumpBeginTransforms = [], jumpEndTransforms = [];
    internal List<SceneObject> charParentTransforms = [], cameraTargetTransforms = [];

    internal float carMoveDuration = 0.5f;
    internal Vector3 flagAndNamePosition = new(0, 2.7f, 0);

    /// <summary>The park positions are for the player's car, whose pivot is this much higher than a rival's.</summary>
    internal float verticalDiff = 3;

    readonly Subject<GoalArrival> playerArrived = new();
    int sharedIndex;

    /// <summary>Emits once, as the player's car crosses the line, with the two parts of its arrival, neither yet begun.</summary>
    public Observable<GoalArrival> PlayerArrivedAsObservable() => playerArrived;

    protected override void OnFirstFrame() => TriggerEntered.Where(other => other.IsCar())
        .Select(other => other.Object.Get<StandardCarController>()).Where(car => !car.Clear)
        .Subscribe(isChallengeMode ? ChallengeModeGoalProcess : GoalProcess).AddTo(this);

    void GoalProcess(StandardCarController car)
    {
        var index = sharedIndex++;
        Receive(car, index, () =>
        {
            GameStatusManager.Instance().CalculateNPCLevel(RankOf(car));
            Cheer(car, index);
        });
    }

    /// <summary>The player has the first step, whoever won.</summary>
    void ChallengeModeGoalProcess(StandardCarController car)
    {
        var index = car.IsPlayer ? 0 : 1;
        Receive(car, index, () => Cheer(car, index));
    }

    /// <summary>A rival's ceremony only shows, and fails alone; the player's is handed on with its cheer.</summary>
    void Receive(StandardCarController car, int index, Action cheer)
    {
        car.Clear = true;
        if (car.IsPlayer) playerArrived.OnNext(new(() => PlayersGoalProcessing(car, index, DestroyToken), cheer));
        else NPCsGoalProcessing(car, index, DestroyToken).Forget(DestroyToken);
    }

    /// <summary>The sound and the confetti only go with the ceremony, and are a part of their own, so that they cannot hold it up.</summary>
    void Cheer(StandardCarController car, int index)
    {
        confetti.Position = jumpEndTransforms[index].Position with { Y = confetti.Position.Y };
        AudioProcessing(car);
    }

    static int RankOf(StandardCarController car) => car.Object.GetInTree<Rank>().RacingRank;

    void AudioProcessing(StandardCarController car)
    {
        var audio = car.Object.Get<CarAudio>();
        audio.StopWindSound();
        audio.StopSound();
        audio.DisposeAllStreams();
        PlayGoalSE(car);
    }

    void PlayGoalSE(StandardCarController car)
    {
        if (isChallengeMode || RankOf(car) < FailedRank) Success();
        else Failure();
    }

    void Success()
    {
        Object.Add<GameAVPlayer>().GoalSuccess();
        confetti.Active = true;
    }

    void Failure() => Object.Add<GameAVPlayer>().GoalFailure();

    async Task PlayersGoalProcessing(StandardCarController car, int index, CancellationToken cancellation)
    {
        var (camera, driver) = (Camera.Main!, car.Object.Get<Driver>());
        await ParkCar(car, index, npc: false, cancellation);
        ChangeParent(driver, index, npc: false);
        await CameraMove(camera, driver, index, cancellation);
        await PrepareDancePerformance(driver.Avatar.Animator, index, cancellation);
        cameraTargetTransforms[index].Position = driver.Avatar.Object.Position;
        virtualCamera.LookAt = cameraTargetTransforms[index];
        AnimateGoalDance(driver, index, npc: false);
    }

    async Task NPCsGoalProcessing(StandardCarController car, int index, CancellationToken cancellation)
    {
        var driver = car.Object.Get<Driver>();
        await ParkCar(car, index, npc: true, cancellation);
        ChangeParent(driver, index, npc: true);
        await PrepareDancePerformance(driver.Avatar.Animator, index, cancellation);
        AnimateGoalDance(driver, index, npc: true);
        await ReturnNPCInRandomTime(driver, index, cancellation);
    }

    async Task ParkCar(StandardCarController controller, int index, bool npc, CancellationToken cancellation)
    {
        var (car, spot) = (controller.Object, parkPositions[index]);
        var (start, target) = (car.Position, spot.Position + Vector3.Down * (npc ? verticalDiff : 0));
        var body = car.Get<Body>();
        body.IsKinematic = true;
        body.Frozen = Freeze.All;
        await EachFrameFor(carMoveDuration, cancellation, elapsed =>
        {
            car.Position = Maths.Lerp(start, target, elapsed / carMoveDuration);
            if (elapsed < carMoveDuration) car.Rotation = Maths.Slerp(car.Rotation, Quaternion.Facing(target - car.Position), elapsed);
        });

        // A shove from a rail or a twirl, begun just before the line, would carry the car out from under its driver.
        Tween.KillAllOf(car);
        Tween.KillAllOf(car.Parent!);
        car.Rotation = spot.Rotation;
    }

    void ChangeParent(Driver driver, int index, bool npc)
    {
        var figure = driver.Avatar.Object;
        driver.Avatar.DisposePositionUpdate();
        figure.SetParent(charParentTransforms[index], keepWorldPose: true);
        figure.LocalPosition = Vector3.Zero;
        if (!npc) return;
        driver.FlagAndName.SetParent(figure, keepWorldPose: true);
        driver.FlagAndName.LocalPosition = flagAndNamePosition;
    }

    /// <summary>Gives <paramref name="step"/> the time elapsed, the last time at or just past the end.</summary>
    static Task EachFrameFor(float seconds, CancellationToken cancellation, Action<float> step)
    {
        var elapsed = 0f;
        return Wait.Until(() =>
        {
            step(elapsed += Clock.Delta);
            return elapsed >= seconds;
        }, cancellation);
    }
}
