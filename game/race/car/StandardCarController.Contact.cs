namespace App;

// Touching another car: the loser is knocked aside, the winner's driver gloats.
public sealed partial class StandardCarController
{
    /// <summary>A car slower than this over the ground, in metres a second, knocks nobody.</summary>
    const float KnockingSpeed = 10;
    const float KnockSeconds = 1;

    /// <summary>The spin of a knocked car, in radians a second.</summary>
    internal float rotateForce = 2;

    /// <summary>How far the knock is tilted upwards, in 0..1.</summary>
    internal float collisionAngularRate = 0.1f;
    internal float angularVelocityDecayRate = 0.2f;
    internal SmashEffect smashEffect = null!;

    /// <summary>Raised when this car wins a contact. The driver lowers it again.</summary>
    public ReactiveProperty<(bool IsProvoked, bool IsLeft)> Provocate { get; } = new();

    bool CanBeKnocked => Object.Layer != Layer.GHOST && (!IsPlayer || GameStatusManager.Instance().SmashedByNPC);

    void OnContact(Collision collision)
    {
        if (Clear || collision.Body is not { Object.Layer: Layer.CAR } other) return;
        if (IsPlayer) gameAVPlayer.Collide();
        m_Rigidbody.Spin *= angularVelocityDecayRate;
        if (!CanBeKnocked || other.Velocity.OnPlane(Vector3.Up).Length() < KnockingSpeed) return;

        var hit = Object.PointToLocal(collision.Point);
        var isRammed = !IsPlayer && hit.Z < 0;
        var isSlower = m_Rigidbody.Velocity.Length() < other.Velocity.Length();
        if (isRammed || isSlower || other.Object.Get<StandardCarController>().Dash) Knock(KnockFrom(collision.Point));
        else Provocate.Value = (true, hit.X < 0);
    }

    /// <summary>The player is nudged away from the hit; a computer car is thrown into the air.</summary>
    Vector3 KnockFrom(Vector3 hit)
    {
        var away = (carOrigin.Position - hit).OnPlane(Vector3.Up);
        if (!IsPlayer) away = -Object.Forward * away + Vector3.Up;
        var rate = Const.BASE_SMASH_RATE * (IsPlayer ? 1 : GameStatusManager.Instance().RelativeSmashRate);
        return Maths.Lerp(away, Vector3.Up * away.Length(), collisionAngularRate) * rate;
    }

    // The car's parent is what moves, so that the car drives on while it is displaced.
    void Knock(Vector3 displacement)
    {
        var carrier = Object.Parent!;
        Tween.KillAllOf(carrier);
        carrier.TweenPosition(carrier.Position + displacement, KnockSeconds);
        m_Rigidbody.Spin = displacement.Normalized * rotateForce;
        if (!IsPlayer) smashEffect.ShowEffect(smashEffect.DestroyToken).Forget(Log.Exception);
    }

    void StopBeingKnocked()
    {
        Tween.KillAllOf(Object.Parent!);
        m_Rigidbody.Spin = Vector3.Zero;
    }
}
