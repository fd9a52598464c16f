namespace App;

/// <summary>The goal line: takes each arriving car out of the race, parks it, and gives its driver a ceremony on the podium.</summary>
public sealed partial class Goal : Component
{
    /// <summary>A rank from here up means that the race was not completed.</summary>
    const int FailedRank = 1000;

    internal SceneObject confetti = null!;
    internal DollyCamera virtualCamera = null!;
    internal DollyPath path = null!;
    internal bool isChallengeMode;

    // One entry for each place in the order of arrival.
    internal List<SceneObject> parkPositions = [], jumpBeginTransforms = [], jumpEndTransforms = [];
    internal List<SceneObject> charParentTransforms = [], cameraTargetTransforms = [];

    internal float carMoveDuration = 0.5f, cameraMoveDuration = 0.6f, virtualCameraShiftDuration = 1;
    internal float virtualCameraScreenYInitialVal = 0.5f, virtualCameraScreenYFinalVal = 0.85f;
    internal Vector3 cameraRelativePos = new(0, 2, 9), flagAndNamePosition = new(0, 2.7f, 0);

    /// <summary>The park positions are for the player's car, whose pivot is this much higher than a rival's.</summary>
    internal float verticalDiff = 3;

    readonly Subject<bool> goalActionFinished = new();
    int sharedIndex;

    /// <summary>Emits once, when the player's driver starts to dance.</summary>
    public Observable<bool> GoalActionFinishedAsObservable() => goalActionFinished;

    protected override void OnFirstFrame() => TriggerEntered
        .Where(other => other.Object.Tag is Tag.PLAYER or Tag.AI_PLAYER)
        .Subscribe(other => GoalProcess(other.Object.Get<StandardCarController>()))
        .AddTo(this);

    void GoalProcess(StandardCarController car)
    {
        if (car.Clear) return;
        car.Clear = true;
        var isPlayer = car.Object.Tag == Tag.PLAYER;
        var index = !isChallengeMode ? sharedIndex++ : isPlayer ? 0 : 1;
        if (!isPlayer)
        {
            NPCsGoalProcessing(car, index, DestroyToken).Forget();
            return;
        }
        confetti.Position = jumpEndTransforms[index].Position with { Y = confetti.Position.Y };
        AudioProcessing(car);
        PlayersGoalProcessing(car, index, DestroyToken).Forget();
        if (!isChallengeMode) GameStatusManager.Instance().CalculateNPCLevel(RankOf(car));
    }

    static int RankOf(StandardCarController car) => car.Object.GetInTree<Rank>().RacingRank;

    void AudioProcessing(StandardCarController car)
    {
        var audio = car.Object.Get<CarAudio>();
        audio.StopWindSound();
        audio.StopSound();
        audio.DisposeAllStreams();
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
        goalActionFinished.OnNext(true);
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
        figure.SetParent(charParentTransforms[index]);

        // Upright too: a driver who crossed the line in a fall would otherwise dance tilted.
        (figure.LocalPosition, figure.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (!npc) return;
        driver.FlagAndName.SetParent(figure, keepWorldPose: true);
        driver.FlagAndName.LocalPosition = flagAndNamePosition;
    }

    Task CameraMove(Camera camera, Driver driver, int index, CancellationToken cancellation)
    {
        (virtualCamera.Follow, virtualCamera.LookAt) = (cameraTargetTransforms[index], driver.Avatar.Object);
        path.Waypoints[0] = path.Object.PointToLocal(camera.Object.Position);
        path.Waypoints[^1] = path.Object.PointToLocal(jumpEndTransforms[index].PointToWorld(cameraRelativePos));
        camera.Object.GetInParents<CameraController>().Enabled = false;
        virtualCamera.TakeOver(camera);
        ShiftVirtualCameraScreen(cancellation).Forget();
        return EachFrameFor(cameraMoveDuration, cancellation, elapsed => virtualCamera.PathPosition = elapsed / cameraMoveDuration);
    }

    Task ShiftVirtualCameraScreen(CancellationToken cancellation) =>
        EachFrameFor(virtualCameraShiftDuration, cancellation, elapsed => virtualCamera.ScreenY =
            Maths.Lerp(virtualCameraScreenYInitialVal, virtualCameraScreenYFinalVal, elapsed / virtualCameraShiftDuration));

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
