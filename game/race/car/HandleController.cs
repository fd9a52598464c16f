/*
 * Copies the front right wheel's steering angle to this object's local yaw each frame, limited to
 * maxAngleAbsolute either way: at 40, an angle of 55 turns it 40.
 */
namespace App;

/// <summary>Turns the steering wheel with the front wheels.</summary>
public sealed class HandleController : Component
{
    internal float maxAngleAbsolute = 40;
    internal RayWheel? frontRight;

    public float MaxAngleAbsolute => maxAngleAbsolute;
    public RayWheel? FrontRight => frontRight;

    protected override void OnFrame()
    {
        if (frontRight.Exists()) Object.LocalEuler = new(0, Math.Clamp(frontRight.SteerAngle, -maxAngleAbsolute, maxAngleAbsolute), 0);
    }
}
