using Jitter2.Dynamics;

namespace Engine;

/// <summary>Turns the solver's contacts into collisions that begin and go on, one for each pair of colliders.</summary>
sealed class CollisionTracker
{
    /// <summary>
    /// A pair that parts for no more steps than this has only rattled: a hard hit leaves a body a hair's breadth off
    /// what it struck, and it settles back. Touching again goes on with the same collision.
    /// </summary>
    const int RattleSteps = 5;

    static readonly Comparison<Arbiter> byShapes = static (one, other) =>
    {
        var (first, second) = (one.Handle.Data.Key, other.Handle.Data.Key);
        return first.Key1 != second.Key1 ? first.Key1.CompareTo(second.Key1) : first.Key2.CompareTo(second.Key2);
    };

    readonly List<(Collider Own, Collision Collision)> found = [];
    readonly List<Arbiter> inOrder = [];
    readonly HashSet<(Collider, Collider)> touching = [];
    readonly Dictionary<(Collider, Collider), int> lastTouched = [];
    readonly List<(Collider, Collider)> parted = [];
    int step;

    public void Find(List<Body> bodies)
    {
        step++;
        touching.Clear();
        found.Clear();
        foreach (var body in bodies)
        {
            // The solver lists a body's contacts in an order that follows the process's hash seed. Taken by their shapes'
            // ids instead, the same race tells the same collisions in the same order, and of the several contacts that one
            // pair of colliders may have, say with a mesh's triangles, the same one gives the point.
            inOrder.Clear();
            foreach (var arbiter in body.Solved!.Contacts) inOrder.Add(arbiter);
            inOrder.Sort(byShapes);
            foreach (var arbiter in inOrder) Examine(arbiter);
        }
    }

    public void Tell()
    {
        foreach (var (own, collision) in found)
        {
            if (!own.IsRunning || !collision.Collider.IsRunning) continue;
            if (IsKnown((own, collision.Collider))) ContactStreams.Send(own, static to => to.CollisionStayed, collision);
            else ContactStreams.Send(own, static to => to.CollisionEntered, collision);
        }
        foreach (var pair in touching) lastTouched[pair] = step;
        Forget();
    }

    bool IsKnown((Collider, Collider) pair) => lastTouched.TryGetValue(pair, out var last) && step - last <= RattleSteps;

    void Forget()
    {
        parted.Clear();
        foreach (var (pair, last) in lastTouched)
        {
            if (step - last > RattleSteps) parted.Add(pair);
        }
        foreach (var pair in parted) lastTouched.Remove(pair);
    }

    static Collider ColliderOf(RigidBody solved, ArbiterKey key)
    {
        if (solved.Tag is Collider scenery) return scenery;
        foreach (var shape in solved.Shapes)
        {
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2) return HullShape.ColliderOf(shape);
        }
        throw new InvalidOperationException($"A contact of {solved.Tag} belongs to none of its shapes.");
    }

    void Examine(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var (one, other) = (ColliderOf(arbiter.Body1, data.Key), ColliderOf(arbiter.Body2, data.Key));
        if (touching.Contains((one, other))) return;

        // The solver also keeps contacts that it only foresees. A collision begins when one of them pushes.
        var isKnown = IsKnown((one, other));
        ReadOnlySpan<ContactData.Contact> contacts = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        var (sum, count) = (Vector3.Zero, 0);
        for (var i = 0; i < contacts.Length; i++)
        {
            var isIntact = (data.UsageMask & (ContactData.MaskContact0 << i)) != 0;
            var wasSolved = (data.UsageMask & (ContactData.MaskContact0 << (i + contacts.Length))) != 0;
            if (!(isKnown && isIntact) && !(wasSolved && contacts[i].Impulse > 0)) continue;
            sum += one.Body is null
                ? arbiter.Body2.Position + contacts[i].RelativePosition2
                : arbiter.Body1.Position + contacts[i].RelativePosition1;
            count++;
        }
        if (count == 0) return;
        Record(one, new(other, sum / count));
        Record(other, new(one, sum / count));
    }

    void Record(Collider own, Collision collision)
    {
        touching.Add((own, collision.Collider));
        found.Add((own, collision));
    }
}
