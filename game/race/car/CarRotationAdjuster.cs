namespace App;

/// <summary>Takes the spin out of a car as it lands.</summary>
public sealed class CarRotationAdjuster : Component
{
    internal StandardCarController controller = null!;
    internal Body rb = null!;

    protected override void OnFirstFrame() =>
        this.Watch(() => controller.IsGrounded).Where(isGrounded => isGrounded).Subscribe(_ => rb.Spin = Vector3.Zero).AddTo(this);
}
