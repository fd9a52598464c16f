namespace Engine;

/// <summary>A ribbon left behind by its object, which fades from the old end. The material's colour tints it.</summary>
public sealed class TrailRenderer : EffectRenderer
{
    /// <summary>A ribbon gains a joint this often at most, and only after a move of this length.</summary>
    const float JointSeconds = 0.04f, JointMetres = 0.3f;

    /// <summary>A ribbon that passes the eye fades between these depths, before it can fill the picture.</summary>
    const float GoneWithinMetres = 1.5f, WholeFromMetres = 5;

    /// <summary>A ring of joints from the oldest on, so that dropping the oldest moves none of the others.</summary>
    Joint[] joints = [];
    int oldest, kept;

    /// <summary>The ribbon's newest end, which follows the object until it is far enough on to become a joint.</summary>
    Joint? head;

    public bool IsEmitting { get; set; } = true;
    public float Seconds { get; set; } = 0.5f;

    /// <summary>In metres.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>The width at the old end over the width at the new.</summary>
    public float Taper { get; set; } = 1;

    /// <summary>Lies along the object's x, as a tyre's mark does, instead of facing the camera.</summary>
    public bool IsFlat { get; set; }

    public override bool LiesOnGround => IsFlat;

    public override void Draw(UiDrawList triangles, in Viewpoint eye)
    {
        var count = kept + (head is null ? 0 : 1);
        (UiVertex Left, UiVertex Right) previous = default;
        for (var i = 0; i < count; i++)
        {
            var joint = JointAt(i);
            var before = i == 0 || joint.StartsRibbon ? joint : JointAt(i - 1);
            var after = i + 1 == count || JointAt(i + 1).StartsRibbon ? joint : JointAt(i + 1);
            var edge = EdgeAt(joint, after.Position - before.Position, eye);
            if (i > 0 && !joint.StartsRibbon && (previous.Left.Colour | edge.Left.Colour) != 0)
            {
                Quad(triangles, previous.Left, edge.Left, edge.Right, previous.Right);
            }
            previous = edge;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (oldest, kept, head) = (0, 0, null);
    }

    protected override void OnLateFrame()
    {
        // One joint past its time stays, so that the ribbon ends in a fade and not at a step.
        while (kept > 0 && Clock.Now - JointAt(Math.Min(1, kept - 1)).Time > Seconds)
        {
            (oldest, kept) = ((oldest + 1) % joints.Length, kept - 1);
        }
        if (IsEmitting) Extend(Object.DrawMatrix);
        else Break();
    }

    void Extend(in Matrix4x4 pose)
    {
        var here = new Joint(pose.Translation, pose.X.AsVector3().Normalized, Clock.Now, StartsRibbon: false);
        if (head is { } last && Vector3.Distance(last.Position, here.Position) > LongestMoveMetres) Break();
        if (head is null || kept == 0) Append(here with { StartsRibbon = true });
        else if (IsDue(head.Value)) Append(head.Value);
        head = here;
    }

    bool IsDue(Joint joint) => JointAt(kept - 1) is var newest
        && joint.Time - newest.Time >= JointSeconds && Vector3.Distance(joint.Position, newest.Position) >= JointMetres;

    void Break()
    {
        if (head is { } last) Append(last);
        head = null;
    }

    void Append(Joint joint)
    {
        if (kept == joints.Length)
        {
            var larger = new Joint[Math.Max(4, 2 * kept)];
            for (var i = 0; i < kept; i++) larger[i] = JointAt(i);
            (joints, oldest) = (larger, 0);
        }
        joints[(oldest + kept++) % joints.Length] = joint;
    }

    Joint JointAt(int index) => index < kept ? joints[(oldest + index) % joints.Length] : head!.Value;

    (UiVertex Left, UiVertex Right) EdgeAt(Joint joint, Vector3 heading, in Viewpoint eye)
    {
        var life = Maths.Clamp01((float)(Clock.Now - joint.Time) / Seconds);
        var fromEye = joint.Position - eye.Position;
        var across = (IsFlat ? joint.Right : Vector3.Cross(heading, fromEye).Normalized) * (Width * float.Lerp(1, Taper, life) / 2);
        var nearness = IsFlat ? 1 : Maths.InverseLerp(GoneWithinMetres, WholeFromMetres, Vector3.Dot(fromEye, eye.Forward));
        var colour = Premultiplied(Material.Colour, (1 - life) * nearness, Material.Blending == Blending.Additive ? 1 : 0);
        var (left, right) = (joint.Position - across, joint.Position + across);
        if (IsFlat) (left, right) = (AboveGround(left, eye), AboveGround(right, eye));
        var cell = EffectShapes.CellOf(EffectShape.Pad);
        return (new(left, cell.At(new(0, 0.5f)), colour), new(right, cell.At(new(1, 0.5f)), colour));
    }

    readonly record struct Joint(Vector3 Position, Vector3 Right, double Time, bool StartsRibbon);
}
