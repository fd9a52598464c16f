namespace App;

/// <summary>The driver figure in a car: plays its dash and taunt animations, freeing hands and feet while they last.</summary>
public sealed class Avatar : Component
{
    public const string IdleState = "Idle";
    public const string StartDashTrigger = "start_dash_start", StartDashFinishFlag = "start_dash_finish";
    public const string AirDashTrigger = "dash_in_the_air_start", AirDashFinishFlag = "dash_in_the_air_finish";
    public const string MirrorFlag = "mirror";

    public static readonly IReadOnlyList<string> TauntTriggers = ["provocate_01", "provocate_02", "provocate_03"];

    internal DriverIKController iKController = null!;
    internal DriverPosController posController = null!;
    internal CharacterCustom characterCustom = null!;
    internal MeshRenderer skinnedMeshRenderer = null!;
    internal Animator animator = null!;
    internal IReadOnlyList<string> provocationTriggerNameList = TauntTriggers;

    bool hasLeftCar;

    public DriverIKController IKController => iKController;
    public DriverPosController PosController => posController;
    public CharacterCustom CharaCustom => characterCustom;
    public MeshRenderer SkinnedMeshRenderer => skinnedMeshRenderer;
    public Animator Animator => animator;

    public void AnimateStartDashStartByTrigger() => animator.Fire(StartDashTrigger);

    public void AnimateStartDashFinishByBool() => animator.SetFlag(StartDashFinishFlag, true);

    /// <summary>Called by the dash's last clip.</summary>
    public void FinishStartDashAnimation()
    {
        animator.SetFlag(StartDashFinishFlag, false);
        iKController.ResetIKWeight();
    }

    public void AnimateDashInTheAirStartByTrigger()
    {
        iKController.rightFootIKWeight = iKController.leftFootIKWeight = 0;
        animator.MovesRoot = false;
        animator.Fire(AirDashTrigger);
    }

    public void AnimateDashInTheAirFinishByBool() => animator.SetFlag(AirDashFinishFlag, true);

    /// <summary>Called by the air dash's last clip.</summary>
    public void FinishDashInTheAirAnimation()
    {
        animator.SetFlag(AirDashFinishFlag, false);
        animator.MovesRoot = true;
        SitBack();
    }

    /// <summary>Lets go of the handle with one hand, the left if mirrored. Returning to idle takes hold again.</summary>
    public void AnimateProvocateByTrigger(bool mirror)
    {
        if (mirror) iKController.leftHandIKWeight = 0;
        else iKController.rightHandIKWeight = 0;
        animator.SetFlag(MirrorFlag, mirror);
        animator.Fire(Dice.Pick(provocationTriggerNameList));
    }

    public void SetIKTarget(IKPoints points) => iKController.SetTarget(points);

    /// <summary>Unties the figure from its car for good. From now on only its clips move it.</summary>
    public void DisposePositionUpdate()
    {
        hasLeftCar = true;
        iKController.Destroy();
        foreach (var stream in posController.Streams) stream.Dispose();
        posController.Destroy();
    }

    protected override void OnFirstFrame() =>
        this.Watch(() => animator.StateName == IdleState).Where(isIdle => isIdle).Subscribe(_ => SitBack()).AddTo(this);

    void SitBack()
    {
        if (hasLeftCar) return;
        iKController.ResetIKWeight();
        posController.ResetAllPosAndRot();
    }
}
