namespace Engine;

/// <summary>A touch of two solid colliders, as one of them sees it: the other, and the middle of where they touch.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point)
{
    public SceneObject Object => Collider.Object;
    public Body? Body => Collider.Body;
}

/// <summary>One object's contact events.</summary>
sealed class ContactStreams
{
    public readonly Subject<Collider> TriggerEntered = new(), TriggerStayed = new(), TriggerLeft = new();
    public readonly Subject<Collision> CollisionEntered = new(), CollisionStayed = new();

    /// <summary>To the collider's object and its body's. Wheels keep theirs, or a car would enter every trigger five times.</summary>
    public static void Send<T>(Collider to, Func<ContactStreams, Subject<T>> stream, T contact)
    {
        if (to.Object.Listeners is { } own) stream(own).OnNext(contact);
        if (to is RayWheel || to.Body is not { } body || body.Object == to.Object) return;
        if (body.Object.Listeners is { } carrier) stream(carrier).OnNext(contact);
    }
}

// Contacts are told at the end of each physics step, to both sides. Each carries the other side.
public sealed partial class SceneObject
{
    public Observable<Collider> TriggerEntered => Streams.TriggerEntered;

    /// <summary>Every step inside, the first included.</summary>
    public Observable<Collider> TriggerStayed => Streams.TriggerStayed;

    /// <summary>Not for a collider that was switched off or destroyed inside.</summary>
    public Observable<Collider> TriggerLeft => Streams.TriggerLeft;

    public Observable<Collision> CollisionEntered => Streams.CollisionEntered;

    /// <summary>Every step of a collision after its first.</summary>
    public Observable<Collision> CollisionStayed => Streams.CollisionStayed;

    internal ContactStreams? Listeners { get; private set; }

    ContactStreams Streams => Listeners ??= new();
}

public abstract partial class Component
{
    protected Observable<Collider> TriggerEntered => Object.TriggerEntered;
    protected Observable<Collider> TriggerStayed => Object.TriggerStayed;
    protected Observable<Collider> TriggerLeft => Object.TriggerLeft;
    protected Observable<Collision> CollisionEntered => Object.CollisionEntered;
    protected Observable<Collision> CollisionStayed => Object.CollisionStayed;
}
