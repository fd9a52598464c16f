/*
 * Turns the emitter's particles into triangles for one eye. Draw takes each particle's age from
 * the clock, has After work out its place and velocity, and derives width, opacity, axes and
 * colour from age and seed. It writes nothing back, so the same particles can be drawn for several
 * cameras; OnLateFrame alone adds and removes those that are born or have died.
 */
using static Engine.Particle;

namespace Engine;

// Each particle is one quad.
public sealed partial class ParticleEmitter
{
    /// <summary>A particle nearer the eye than so many of its own widths fades, before it can fill the picture.</summary>
    const float GoneWithinWidths = 1.5f, WholeFromWidths = 3.5f;

    const float FlipsPerTurn = 2.3f;

    public override void Draw(UiDrawList triangles, in Viewpoint eye)
    {
        if (particles.Count == 0) return;
        // Particles that follow the emitter were born under an identity pose, so they need its
        // present one here. The others are in world space already.
        var space = Style.FollowsEmitter ? Object.DrawMatrix : Matrix4x4.Identity;
        var scale = space.X.Length();
        foreach (var particle in particles)
        {
            var age = (float)(Clock.Now - particle.BornAt);
            var life = Maths.Clamp01(age / particle.Seconds);
            var (position, velocity) = particle.After(age, Style);
            position = Vector3.Transform(position, space);
            // Growth is quick at first: at half its life a particle has done 0.5 * 1.5 = 75% of
            // it.
            var width = particle.Width * float.Lerp(1, Style.Growth, life * (2 - life)) * scale;
            var opacity = Opacity(life) * Nearness(Vector3.Dot(position - eye.Position, eye.Forward), width);
            if (opacity <= 0) continue;

            var (across, along) = Axes(particle.Seed, age, position, Vector3.TransformNormal(velocity, space), eye);
            (across, along) = (across * (width / 2), along * (width * Style.Length / 2));
            // Chance stays below 1, so the index stays below the count, and the seed keeps the
            // colour the same in each picture.
            var colour = Style.Colours[(int)(Chance(particle.Seed, Trait.Colour) * Style.Colours.Count)];
            if (Style.EndColour is { } end) colour = Colour.Mix(colour, end, life);
            Quad(triangles, Style.Shape, Premultiplied(colour, opacity, Style.Glow),
                position - across - along, position - across + along, position + across + along, position + across - along);
        }
    }

    /// <summary>
    /// A particle 2 m wide fades between depths of 7 m and 3 m. Those on the ground are exempt.
    /// </summary>
    float Nearness(float depth, float width) =>
        LiesOnGround ? 1 : Maths.InverseLerp(GoneWithinWidths * width, WholeFromWidths * width, depth);

    /// <summary>
    /// The comparisons also keep a fade of 0 from dividing by zero. With an Out of 0.5, a life of
    /// 0.75 gives 0.5.
    /// </summary>
    float Opacity(float life) =>
        MathF.Min(life < Style.Fade.In ? life / Style.Fade.In : 1, 1 - life < Style.Fade.Out ? (1 - life) / Style.Fade.Out : 1);

    (Vector3 Across, Vector3 Along) Axes(uint seed, float age, Vector3 position, Vector3 velocity, in Viewpoint eye)
    {
        if (Style.Facing == ParticleFacing.Motion)
        {
            return (Vector3.Cross(velocity, position - eye.Position).Normalized, velocity.Normalized);
        }
        // Without spin the random starting angle is dropped too, so the shape stays upright.
        var degrees = Style.Spin == 0 ? 0 : Chance(seed, Trait.Angle) * 360 + Between((-1, 1), seed, Trait.Spin) * Style.Spin * age;
        var radians = degrees * Maths.DegreesToRadians;
        var (sine, cosine) = MathF.SinCos(radians);
        var (right, up) = LiesOnGround ? (Vector3.Right, Vector3.Forward) : (eye.Right, eye.Up);
        // The height shrinks through zero to negative, which mirrors the quad and looks like
        // turning over.
        var flip = Style.Facing == ParticleFacing.Tumbling ? MathF.Cos(radians * FlipsPerTurn) : 1;
        return (right * cosine + up * sine, (up * cosine - right * sine) * flip);
    }
}
