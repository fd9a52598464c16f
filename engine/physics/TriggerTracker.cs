/*
 * Works out which bodies' colliders overlap which triggers, and tells both sides of each pair.
 * Find swaps the last step's pairs into the before fields, then fills the inside fields by a cheap
 * bounds search and an exact hull test. Tell compares the two to send left, entered and stayed, so
 * it has to follow Find. Each list has a set of the same pairs: the list is walked in order, the
 * set answers lookups.
 */
namespace Engine;

/// <summary>Keeps track of which bodies' colliders are inside which triggers.</summary>
sealed class TriggerTracker(LayerMatrix layers)
{
    readonly List<Volume> volumes = [];
    readonly List<Visitors> visitors = [];
    readonly List<Volume> near = [];
    List<(Collider Trigger, Collider Visitor)> inside = [], before = [];
    HashSet<(Collider, Collider)> insideSet = [], beforeSet = [];

    public void Add(Collider collider)
    {
        if (collider.IsTrigger)
        {
            volumes.Add(new(collider));
        }
        else if (collider.Body is { } body)
        {
            if (!visitors.Exists(each => each.Body == body)) visitors.Add(new(body, []));
            visitors.Find(each => each.Body == body)!.Colliders.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        volumes.RemoveAll(each => each.Collider == collider);
        // The predicate itself takes the collider out, and its body's entry goes only once the
        // last collider has left it.
        visitors.RemoveAll(each => each.Colliders.Remove(collider) && each.Colliders.Count == 0);
    }

    public void Raycast(Vector3 origin, Vector3 direction, float length, LayerMask mask, List<RayHit> hits)
    {
        foreach (var volume in volumes)
        {
            if (!mask.Contains(volume.Collider.Object)) continue;
            // A ray can come between steps, after a trigger has moved, so the pose is caught up
            // here as well.
            volume.FollowObject();
            if (volume.Hull.Raycast(origin, direction, out var normal, out var distance) && distance <= length)
            {
                hits.Add(new(volume.Collider, origin + direction * distance, normal, distance));
            }
        }
    }

    public void Find()
    {
        (inside, before, insideSet, beforeSet) = (before, inside, beforeSet, insideSet);
        // After the swap these still hold the pairs from two steps ago.
        inside.Clear();
        insideSet.Clear();
        foreach (var volume in volumes) volume.FollowObject();
        foreach (var (body, colliders) in visitors)
        {
            GatherNear(body, colliders);
            foreach (var volume in near)
            {
                foreach (var collider in colliders) Test(volume, collider, body);
            }
        }
    }

    public void Tell()
    {
        foreach (var pair in before)
        {
            if (!insideSet.Contains(pair)) Tell(pair, static streams => streams.TriggerLeft);
        }
        foreach (var pair in inside)
        {
            // A new pair is told both entered and stayed in the same step.
            if (!beforeSet.Contains(pair)) Tell(pair, static streams => streams.TriggerEntered);
            Tell(pair, static streams => streams.TriggerStayed);
        }
    }

    static void Tell((Collider Trigger, Collider Visitor) pair, Func<ContactStreams, Subject<Collider>> stream)
    {
        // A listener told earlier in this pass may have stopped either collider, so both are asked
        // before each message.
        if (!pair.Trigger.IsRunning || !pair.Visitor.IsRunning) return;
        ContactStreams.Send(pair.Trigger, stream, pair.Visitor);
        ContactStreams.Send(pair.Visitor, stream, pair.Trigger);
    }

    void GatherNear(Body body, List<Collider> colliders)
    {
        var reach = Bounds.Empty;
        foreach (var collider in colliders) reach = reach.Including(collider.Bounds);
        // Adds where the body came from: bounds from 10 to 12 after a travel of 3 become 7 to 12,
        // which keeps triggers it passed over.
        reach = reach.Including(new Bounds(reach.Min - body.Travel, reach.Max - body.Travel));
        near.Clear();
        foreach (var volume in volumes)
        {
            if (volume.Bounds.Overlaps(reach) && volume.Collider.Body != body) near.Add(volume);
        }
    }

    /// <summary>
    /// A pair that was already inside is tested only where it now stands, since a trail reaching
    /// back into the trigger would delay its leaving.
    /// </summary>
    void Test(Volume volume, Collider visitor, Body body)
    {
        if (!layers.Meet(volume.Collider, visitor)) return;
        var pair = (volume.Collider, visitor);

        // A newcomer is tested along its whole step, or a fast one would skip a thin trigger.
        var hull = visitor.WorldHull with { Trail = beforeSet.Contains(pair) ? Vector3.Zero : -body.Travel };
        if (!volume.Hull.Overlaps(hull)) return;
        inside.Add(pair);
        insideSet.Add(pair);
    }

    sealed record Visitors(Body Body, List<Collider> Colliders);

    sealed class Volume(Collider collider)
    {
        int seenPose = collider.Object.PoseVersion;

        public Collider Collider => collider;
        public Hull Hull { get; private set; } = collider.WorldHull;
        public Bounds Bounds { get; private set; } = collider.Bounds;

        public void FollowObject()
        {
            if (seenPose == collider.Object.PoseVersion) return;
            (seenPose, Hull, Bounds) = (collider.Object.PoseVersion, collider.WorldHull, collider.Bounds);
        }
    }
}
