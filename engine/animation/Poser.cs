/*
 * Show picks a clip and records how each known object stands; Apply, which needs a Show before it,
 * writes one moment of that clip, blended from the recorded pose. Objects are looked up only when
 * a clip is first shown. Their joints are shared between clips, so what the new clip leaves alone
 * can still be brought back to rest.
 */
namespace Engine;

/// <summary>Puts one tree into the poses of clips. A cross-fade starts from the pose as it stood, whoever had set it.</summary>
sealed class Poser
{
    readonly Dictionary<Clip, Binding> bindings = [];
    readonly List<Joint> joints = [];
    Binding? shown;

    public void Show(SceneObject root, Clip clip)
    {
        // Binding comes first, so that joints made here are also released below and record where
        // their fade starts.
        if (!bindings.TryGetValue(clip, out shown)) bindings[clip] = shown = Bind(root, clip);
        // This clears the curves of each joint, so it must come before the new clip's are handed
        // out.
        foreach (var joint in joints) joint.Release();
        foreach (var (joint, curves) in shown.Poses) joint.Curves = curves;
    }

    /// <param name="blend">0 is the pose before <see cref="Show"/>, 1 is the clip's alone.</param>
    public void Apply(float moment, float blend, SceneObject? spared)
    {
        foreach (var joint in joints)
        {
            if (joint.Target != spared) joint.Apply(moment, blend);
        }
        // Properties take the moment's value at once, whatever the blend, even on the spared
        // object.
        foreach (var write in shown!.Properties) write(moment);
    }

    Binding Bind(SceneObject root, Clip clip) => new(
        [.. clip.Poses.Select(pose => (JointOf(Clip.Resolve(root, pose.Key)), pose.Value))],
        [.. clip.Properties.Select(bind => bind(root))]);

    Joint JointOf(SceneObject target)
    {
        // A second joint for one object would keep its own rest and flags, and the two would
        // overwrite each other.
        if (joints.Find(joint => joint.Target == target) is { } known) return known;
        joints.Add(new(target));
        return joints[^1];
    }

    sealed record Binding((Joint Joint, PoseCurves Curves)[] Poses, Action<float>[] Properties);

    /// <summary>An object that some clip moves. What the present clip leaves alone returns to rest and is then let go.</summary>
    sealed class Joint(SceneObject target)
    {
        public readonly SceneObject Target = target;
        public PoseCurves Curves;

        /// <summary>
        /// Taken when a clip that moves the object is first bound: rest is the pose it had then.
        /// </summary>
        readonly LocalPose rest = new(target);
        LocalPose from;
        bool isShifted, isTurned, isScaled;

        public void Release() => (from, Curves) = (new(Target), default);

        public void Apply(float moment, float blend)
        {
            var isFading = blend < 1;
            // Without a curve, the flag keeps the fade to rest going. The first call at blend 1
            // writes rest itself and clears the flag; from then on the position is left to other
            // code.
            if (isShifted || Curves.Position is not null)
            {
                var position = Curves.Position?.Invoke(moment) ?? rest.Position;
                Target.LocalPosition = isFading ? Vector3.Lerp(from.Position, position, blend) : position;
                isShifted = isFading || Curves.Position is not null;
            }
            if (isTurned || Curves.Rotation is not null)
            {
                var rotation = Curves.Rotation?.Invoke(moment) ?? rest.Rotation;
                Target.LocalRotation = isFading ? Quaternion.Lerp(from.Rotation, rotation, blend) : rotation;
                isTurned = isFading || Curves.Rotation is not null;
            }
            if (isScaled || Curves.Scale is not null)
            {
                var scale = Curves.Scale?.Invoke(moment) ?? rest.Scale;
                Target.LocalScale = isFading ? Vector3.Lerp(from.Scale, scale, blend) : scale;
                isScaled = isFading || Curves.Scale is not null;
            }
        }
    }

    readonly record struct LocalPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public LocalPose(SceneObject source) : this(source.LocalPosition, source.LocalRotation, source.LocalScale) { }
    }
}
