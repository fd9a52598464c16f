namespace App;

/// <summary>Something solid that calms a car's spin and shoves it away.</summary>
public abstract class Barrier : Component
{
    const float SpinKept = 0.2f, ShoveSeconds = 1;

    /// <summary>The shove is so many times the level offset from the contact to the car.</summary>
    const float ShoveFactor = 3;

    // The spin is calmed on every step of a touch, not only its first. A glancing touch goes on for some steps while the
    // shove moves the car by hand, and one of those can set it spinning fast enough to turn round, above all as its
    // wheels leave the road over a crest and nothing else holds it straight.
    protected override void OnFirstFrame()
    {
        CollisionEntered.Subscribe(Shove).AddTo(this);
        CollisionStayed.Subscribe(static collision => Calm(collision)).AddTo(this);
    }

    static void Shove(Collision collision)
    {
        if (Calm(collision) is not { Object: { Parent: { } wrapper } car }) return;

        // Moving the car's parent displaces it and leaves its velocity alone.
        wrapper.TweenPosition(wrapper.Position + (car.Position - collision.Point).OnPlane(Vector3.Up) * ShoveFactor, ShoveSeconds);
    }

    /// <summary>Gives the car's body, if a car it is.</summary>
    static Body? Calm(Collision collision)
    {
        if (collision.Body is not { Object.Layer: Layer.CAR } body) return null;
        body.Spin *= SpinKept;
        return body;
    }
}

/// <summary>A barrier in the road.</summary>
public sealed class Obstacle : Barrier;

/// <summary>A barrier along the road.</summary>
public sealed class Guardrail : Barrier;
