namespace Engine;

/// <summary>
/// One particle, as it was born. All else follows from its age and seed, so a run that nobody watches spends nothing on
/// moving it, and no effect draws on the dice that decide the game.
/// </summary>
readonly record struct Particle(Vector3 Origin, Vector3 Velocity, float Width, double BornAt, float Seconds, uint Seed)
{
    public enum Trait : uint { Life, Size, Colour, Angle, Spin, Speed, Spread, Radius, Bearing }

    /// <summary>In 0..1, and always the same for one seed and trait.</summary>
    public static float Chance(uint seed, Trait trait)
    {
        var bits = seed * 0x9E3779B9 + (uint)trait * 0x85EBCA6B;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }

    public static float Between((float Least, float Most) range, uint seed, Trait trait) =>
        float.Lerp(range.Least, range.Most, Chance(seed, trait));

    public static Particle Born(ParticleStyle style, uint seed, in Matrix4x4 emitter, Vector3 carried, double time)
    {
        var (sine, cosine) = MathF.SinCos(Chance(seed, Trait.Bearing) * MathF.Tau);
        var outward = new Vector3(cosine, sine, 0);
        var (aside, ahead) = MathF.SinCos(Between(style.Spread, seed, Trait.Spread) * Maths.DegreesToRadians);
        var velocity = (outward * aside + Vector3.Forward * ahead) * Between(style.Speed, seed, Trait.Speed);
        return new(
            Origin: Vector3.Transform(outward * Between(style.Radius, seed, Trait.Radius), emitter),
            Velocity: Vector3.TransformNormal(velocity, emitter) + carried,
            Width: Between(style.Size, seed, Trait.Size) * emitter.X.Length(),
            BornAt: time,
            Seconds: Between(style.Seconds, seed, Trait.Life),
            seed);
    }

    public (Vector3 Position, Vector3 Velocity) After(float age, ParticleStyle style)
    {
        var pull = Vector3.Down * style.Gravity;
        if (style.Drag == 0) return (Origin + Velocity * age + pull * (age * age / 2), Velocity + pull * age);
        var (terminal, left) = (pull / style.Drag, MathF.Exp(-style.Drag * age));
        return (Origin + terminal * age + (Velocity - terminal) * ((1 - left) / style.Drag), terminal + (Velocity - terminal) * left);
    }
}
