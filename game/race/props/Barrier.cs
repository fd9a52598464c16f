namespace App;

/// <summary>Something solid that calms a car's spin and shoves it away.</summary>
public abstract class Barrier : Component
{
    const float SpinKept = 0.2f, ShoveSeconds = 1;

    /// <summary>The shove is so many times the level offset from the contact to the car.</summary>
    const float ShoveFactor = 3;

    protected override void OnFirstFrame() => CollisionEntered.Subscribe(Shove).AddTo(this);

    static void Shove(Collision collision)
    {
        if (collision.Body is not { Object: { Layer: Layer.CAR, Parent: { } wrapper } car } body) return;
        body.Spin *= SpinKept;

        // Moving the car's parent displaces it and leaves its velocity alone.
        wrapper.TweenPosition(wrapper.Position + (car.Position - collision.Point).OnPlane(Vector3.Up) * ShoveFactor, ShoveSeconds);
    }
}

/// <summary>A barrier in the road.</summary>
public sealed class Obstacle : Barrier;

/// <summary>A barrier along the road.</summary>
public sealed class Guardrail : Barrier;
