/*
 * Adjusts the caution and steering factors that the driving code reads at each physics step, and
 * the car's top speed. HeedCourseVolumes and WatchPlayer run once, on the first frame. The former
 * saves the current factors as the originals before volumes can change them, and ResetStatus
 * restores those. The latter finds the player, without whom the speed stays as it is and nobody is
 * followed.
 */
namespace App;

// What changes a computer driver's manner in a race: volumes on the course, and where the player is.
public sealed partial class StandardCarAIControl
{
    public enum AIType { Disturb, Ignore }

    /// <summary>
    /// Counted in updates, not seconds: at 60 a second it is about 67 seconds.
    /// </summary>
    const int FramesBeforeFollowing = 4000;

    /// <summary>
    /// Read once, on the first frame, so a later change neither starts nor stops the following.
    /// </summary>
    internal AIType aIType = AIType.Ignore;
    internal float playerFollowDistanceThreshold = 15;

    public SceneObject? Player { get; private set; }

    /// <summary>A disturbing driver has the player close ahead.</summary>
    public bool FollowPlayer { get; private set; }

    public float CautiousSpeedFactor => m_CautiousSpeedFactor;
    public float SteerSensitivity => m_SteerSensitivity;
    public float originalSpeedFactor { get; private set; }
    public float originalSteerSensitivity { get; private set; }

    /// <summary>
    /// Also undoes what the setters below changed after the first frame; a value set earlier is
    /// itself the original.
    /// </summary>
    public void ResetStatus() => (m_CautiousSpeedFactor, m_SteerSensitivity) = (originalSpeedFactor, originalSteerSensitivity);

    public void SetSteerSensitivity(float sensitivity) => m_SteerSensitivity = sensitivity;

    public void SetDistanceThreshold() => playerFollowDistanceThreshold = Dice.Range(5f, 13f);

    public void SetCautiousness() => m_CautiousSpeedFactor = Dice.Range(0.4f, 0.7f);

    /// <summary>The field's rubber band: a car ahead of the player eases off, and any other speeds up.</summary>
    public void ChangeTopSpeedIfNeeded()
    {
        if (!Player.Exists()) return;
        var (speeds, level) = (NPCStatusDataRepository.Instance(), GameStatusManager.Instance().NPCLevel);
        var isAhead = Object.Get<Rank>().RacingRank < Player.Get<Rank>().RacingRank;
        m_CarController.m_Topspeed = isAhead ? speeds.GetMinSpeed(level) : speeds.GetMaxSpeed(level);
    }

    public bool JudgeFollowPlayer()
    {
        if (!Player.Exists()) return false;
        var offset = Player.Position - Object.Position;
        // The dot product is positive only in front: with a threshold of 15, a player 10 metres
        // ahead counts, one 10 metres behind does not.
        return offset.Length() < playerFollowDistanceThreshold && Vector3.Dot(offset, Object.Forward) > 0;
    }

    void HeedCourseVolumes()
    {
        (originalSpeedFactor, originalSteerSensitivity) = (m_CautiousSpeedFactor, m_SteerSensitivity);
        TriggerEntered.Subscribe(volume => Retune(volume.Object)).AddTo(this);
        TriggerLeft.Where(volume => volume.Object.Find<ChangeAIStatusData>() is not null).Subscribe(_ => ResetStatus()).AddTo(this);
    }

    void Retune(SceneObject volume)
    {
        // Tuning replaces the factors and takes precedence if the volume also holds a turning
        // point.
        if (volume.Find<ChangeAIStatusData>() is { } tuning)
        {
            (m_CautiousSpeedFactor, m_SteerSensitivity) = (tuning.SpeedFactor, tuning.SteerSensitivity);
        }
        else if (volume.Find<TurningPoint>() is { } turn && turn.IsTargetRank(Object.Get<Rank>().RacingRank) && !turn.IsDoNotting())
        {
            // Multiplies the current value, so 0.05 with a factor of 0.3 becomes 0.015, and it
            // stays so until a reset or another change.
            m_SteerSensitivity *= turn.GetSensitivity();
        }
    }

    void WatchPlayer()
    {
        this.Once(() => Scenes.FindTagged(Tag.PLAYER) is not null, () => Player = Scenes.FindTagged(Tag.PLAYER));
        if (aIType != AIType.Disturb) return;
        Observable.EveryUpdate().Skip(FramesBeforeFollowing).Subscribe(_ => FollowPlayer = JudgeFollowPlayer()).AddTo(this);
        CollisionEntered.Where(IsWithCar).Subscribe(_ => FollowPlayer = false).AddTo(this);
    }
}
