using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>The run's bodies and colliders, and the order of a physics step.</summary>
sealed class Simulation : IDisposable
{
    static readonly PerRun<Simulation> current = new(() => new());

    readonly World world = new() { SolveMode = SolveMode.Deterministic };
    readonly List<Body> bodies = [];
    readonly List<Scenery> scenery = [];
    readonly List<Collider> arrivals = [];
    readonly CollisionTracker collisions = new();

    Simulation()
    {
        world.BroadPhaseFilter = new PairFilter(Layers);
        world.DynamicTree.Filter = CanEverCollide;
        (Rays, Triggers) = (new(world.DynamicTree, Layers), new(Layers));
        GameLoop.Attach(Phase.Physics, Step);
    }

    public static Simulation Current => current.Value;

    public LayerMatrix Layers { get; } = new();
    public RayCaster Rays { get; }
    public TriggerTracker Triggers { get; }

    public RigidBody Add(Body body)
    {
        bodies.Add(body);
        var solved = world.CreateRigidBody();
        (solved.Tag, solved.AffectedByGravity, solved.Damping) = (body, false, (0, 0));

        // Only scenery sleeps, which spares the solver its thousands of triangles.
        solved.DeactivationTime = TimeSpan.MaxValue;
        return solved;
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        world.Remove(body.Solved!);
    }

    /// <summary>The collider waits for the next step or ray, by when its maker has measured and placed it.</summary>
    public void Add(Collider collider) => arrivals.Add(collider);

    public void Remove(Collider collider)
    {
        if (arrivals.Remove(collider)) return;
        Triggers.Remove(collider);
        collider.Body?.Detach(collider);
        if (scenery.Find(each => each.Collider == collider) is not { } leaving) return;
        scenery.Remove(leaving);
        world.Remove(leaving.Solved);
    }

    /// <summary>Takes in the colliders that are waiting.</summary>
    public Simulation Admitted()
    {
        foreach (var collider in arrivals) Log.Guard(collider, Admit);
        arrivals.Clear();
        return this;
    }

    public void Dispose() => world.Dispose();

    // Asked of every pair the solver holds in every step, so it reads no more than the two shapes: only bodies' shapes
    // know a body, and a body's shapes never meet each other.
    static bool CanEverCollide(IDynamicTreeProxy one, IDynamicTreeProxy other)
    {
        var (first, second) = ((one as HullShape)?.Mover, (other as HullShape)?.Mover);
        return first != second;
    }

    void Admit(Collider collider)
    {
        Triggers.Add(collider);
        if (collider.IsTrigger) return;
        if (collider.Body is { } body) body.Attach(collider);
        else scenery.Add(new(collider, world));
    }

    void Step()
    {
        if (bodies.Count == 0) return;
        Admitted();
        foreach (var each in scenery) each.FollowObject();
        foreach (var body in bodies) body.BeforeSolving();
        world.Step(Clock.PhysicsStep, multiThread: false);
        foreach (var body in bodies) body.AfterSolving();

        // Everything is found before anything is told, since listeners move, add and remove things.
        Triggers.Find();
        collisions.Find(bodies);
        Triggers.Tell();
        collisions.Tell();
    }
}
