namespace App;

/// <summary>The root of a car's looks: ties its vehicle, driver figure and wing to its physics and its controller.</summary>
public sealed class Driver : Component
{
    // The speed rates at which a dash through the air begins and ends.
    const float AirDashStartRate = 3, AirDashEndRate = 1;

    internal Brumble brumble = null!;
    internal SceneObject avatarParent = null!;
    internal IKPoints iKPoints = null!;
    internal Body body = null!;
    internal List<RayWheel> wheelColliderList = [];
    internal CarOrigin origin = null!;
    internal Kite kite = null!;
    internal StandardCarController carController = null!;
    internal float ikControllerRotationPowerVal, angleThreshold;
    internal SceneObject flagAndName = null!;

    public IReadOnlyList<RayWheel> WheelColliderList => wheelColliderList;
    public Kite Kite => kite;
    public StandardCarController CarController => carController;
    public SceneObject FlagAndName => flagAndName;

    /// <summary>Set by <see cref="SetupAvatarModel()"/>, which every car is given as soon as it is made.</summary>
    public Avatar Avatar { get; private set; } = null!;

    /// <summary>A rival gets any vehicle, the player the chosen one.</summary>
    public void SetupBrumble(bool npc)
    {
        var vehicles = BrumbleDataManager.Instance();
        var vehicle = npc ? vehicles.GetRandomBrumble() : vehicles.GetBrumble(DriverCustomizeStatusManager.Instance().BrumbleId);
        brumble.ChangeBrumble(vehicle.Prototype.Get<BrumbleCustomizeParts>());
    }

    /// <summary>Seats a new figure in the player's skin, without accessories.</summary>
    public void SetupAvatarModel()
    {
        SetupAvatar();
        var skinId = DriverCustomizeStatusManager.Instance().BaseAvatarId;
        Avatar.SkinnedMeshRenderer.Material = BaseAvatarDataManager.Instance().GetBaseAvatar(skinId);
    }

    /// <summary>Seats a new figure in a rival's skin, without accessories.</summary>
    public void SetupAvatarModel(int npcId)
    {
        SetupAvatar();
        Avatar.PosController.Vibrate = false;
        var set = NPCProfileDataRepository.Instance().GetAvatarSet(npcId)?.Prototype.Find<AvaterSet>();
        if (set is not null) Avatar.SkinnedMeshRenderer.Material = set.Skin;
    }

    protected override void OnFirstFrame()
    {
        var car = carController;
        Becomes(() => car.Dash && !car.DashStandBy).Subscribe(_ => Avatar.AnimateStartDashStartByTrigger()).AddTo(this);
        Becomes(() => !car.Dash).Skip(1).Subscribe(_ => Avatar.AnimateStartDashFinishByBool()).AddTo(this);
        Becomes(() => car.SpeedRate >= AirDashStartRate && !car.IsGrounded)
            .Subscribe(_ => Avatar.AnimateDashInTheAirStartByTrigger()).AddTo(this);
        Becomes(() => car.SpeedRate <= AirDashEndRate && !car.IsGrounded).Skip(1)
            .Subscribe(_ => Avatar.AnimateDashInTheAirFinishByBool()).AddTo(this);
        car.Provocate.Where(contact => contact.IsProvoked).Subscribe(contact => Taunt(contact.IsLeft)).AddTo(this);
    }

    Observable<bool> Becomes(Func<bool> condition) => this.Watch(condition).Where(holds => holds);

    // The reset makes the next taunt a new value again.
    void Taunt(bool mirror)
    {
        Avatar.AnimateProvocateByTrigger(mirror);
        carController.Provocate.Value = (false, false);
    }

    void SetupAvatar()
    {
        if (Avatar.Exists()) Avatar.Object.Destroy();
        Avatar = BaseAvatarDataManager.Instance().GetBaseSkin().Instantiate(avatarParent).Get<Avatar>();

        var limbs = Avatar.IKController;
        limbs.SetTarget(iKPoints);
        (limbs.RotationPowerVal, limbs.AngleThreshold) = (ikControllerRotationPowerVal, angleThreshold);

        var seat = Avatar.PosController;
        (seat.SpringPos, seat.Wheels, seat.CarRb) = (origin.SpringPoint, wheelColliderList, body);
        (seat.FootR, seat.FootL) = (iKPoints.RightFoot, iKPoints.LeftFoot);
        seat.Setup(Avatar.Object);
    }
}
