namespace App;

/// <summary>The hop and the sideways leap that a flick gives.</summary>
public sealed class CarJumper : Component
{
    const float NoseUpDegrees = 30, BankDegrees = 20, TwirlSeconds = 0.5f;

    internal Body rb = null!;

    /// <summary>Metres a second up or aside, metres a second forward, and radians a second of dipping the nose again.</summary>
    internal float jumpValue = 10, forwardValue = 2, rotateValue = 0.8f;

    /// <summary>A side jump is twirling the car.</summary>
    public bool Action { get; private set; }

    public void Jump()
    {
        rb.Push(Object.Up * jumpValue + Object.Forward * forwardValue, ForceKind.VelocityChange);
        rb.Twist(Object.Right * rotateValue, ForceKind.VelocityChange);
        Object.LocalEuler -= new Vector3(NoseUpDegrees, 0, 0);
    }

    public void SideJump(float sign)
    {
        Action = true;
        rb.Push((Object.Up + Object.Right * sign) * jumpValue, ForceKind.VelocityChange);
        Object.LocalEuler -= new Vector3(0, 0, BankDegrees * sign);
        Object.TweenTurnBy(new(0, 360 * sign, sign), TwirlSeconds).WithEase(Ease.InOutCubic).OnComplete(() => Action = false);
    }
}
