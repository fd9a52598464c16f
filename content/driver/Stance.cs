namespace Content;

/// <summary>
/// One moment of the figure, as an animator would describe it; elbows and knees follow. Angles are Euler degrees.
/// For hands and feet, x counts outward on their own side, so that a stance is mirrored by swapping them.
/// </summary>
sealed record Stance
{
    public static readonly Stance Standing = new();

    /// <summary>Moves the whole figure, feet and all.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>Turns the whole figure about its belly.</summary>
    public Vector3 Tumble { get; init; }

    /// <summary>Above 1 tall and thin, below 1 squashed.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Moves the hips, while the feet stay where they are.</summary>
    public Vector3 Hips { get; init; } = new(0, -0.015f, 0);
    public Vector3 Pelvis { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Head { get; init; }

    /// <summary>From the shoulder, turning with the chest. An arm is 0.56 long and stretches by half as much again.</summary>
    public Vector3 RightHand { get; init; } = new(0.2f, -0.5f, 0.05f);
    public Vector3 LeftHand { get; init; } = new(0.2f, -0.5f, 0.05f);

    /// <summary>The ankle, from where it is when standing.</summary>
    public Vector3 RightFoot { get; init; }
    public Vector3 LeftFoot { get; init; }

    /// <summary>Degrees by which the toes point down.</summary>
    public float RightToes { get; init; }
    public float LeftToes { get; init; }

    /// <summary>0 is shut, 1 open as usual.</summary>
    public float Eyes { get; init; } = 1;

    /// <summary>0.7 is a smile, 1.3 a shout.</summary>
    public float Mouth { get; init; } = 0.7f;

    /// <summary>Whether the spine is bowed as the steering will bow it, with the chest making up for that.</summary>
    public bool IsDriving { get; init; }

    public Vector3 Hands { init => RightHand = LeftHand = value; }
    public Vector3 Feet { init => RightFoot = LeftFoot = value; }
    public float Toes { init => RightToes = LeftToes = value; }

    public Stance Mirrored => this with
    {
        Shift = Shift.OnSide(-1),
        Hips = Hips.OnSide(-1),
        Tumble = Reflected(Tumble),
        Pelvis = Reflected(Pelvis),
        Chest = Reflected(Chest),
        Head = Reflected(Head),
        RightHand = LeftHand,
        LeftHand = RightHand,
        RightFoot = LeftFoot,
        LeftFoot = RightFoot,
        RightToes = LeftToes,
        LeftToes = RightToes,
    };

    public static Stance Mix(Stance a, Stance b, float t) => new()
    {
        Shift = Vector3.Lerp(a.Shift, b.Shift, t),
        Tumble = Vector3.Lerp(a.Tumble, b.Tumble, t),
        Stretch = float.Lerp(a.Stretch, b.Stretch, t),
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        RightHand = Swing(a.RightHand, b.RightHand, t),
        LeftHand = Swing(a.LeftHand, b.LeftHand, t),
        RightFoot = Vector3.Lerp(a.RightFoot, b.RightFoot, t),
        LeftFoot = Vector3.Lerp(a.LeftFoot, b.LeftFoot, t),
        RightToes = float.Lerp(a.RightToes, b.RightToes, t),
        LeftToes = float.Lerp(a.LeftToes, b.LeftToes, t),
        Eyes = float.Lerp(a.Eyes, b.Eyes, t),
        Mouth = float.Lerp(a.Mouth, b.Mouth, t),
        IsDriving = a.IsDriving && b.IsDriving,
    };

    /// <summary>A motion that eases from each stance to the next.</summary>
    public static Func<float, Stance> Through(params (float Seconds, Stance Stance)[] keys) => Keys.Of(Mix, Ease.InOutSine, keys);

    // A hand travels round its shoulder, not through it.
    static Vector3 Swing(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from, to, t).Normalized * float.Lerp(from.Length(), to.Length(), t);

    static Vector3 Reflected(Vector3 euler) => euler * new Vector3(1, -1, -1);
}
