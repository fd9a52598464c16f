/*
 * Checks particles, trails and ready-made bursts by counting live particles or measuring the
 * triangles they draw. Move carries an object forward one metre a frame, at 60 frames a second, so
 * distances and lifetimes convert directly into each other. Drawn collects the triangles as a flat
 * list of vertices, three to a triangle, from which the trail tests work out length and gaps.
 */
using Content;

namespace Tests;

public sealed class EffectTests
{
    static UiVertex[] Drawn(EffectRenderer effect)
    {
        var triangles = new UiDrawList();
        effect.Draw(triangles, Viewpoint.Of(Matrix4x4.CreateTranslation(0, 5, -30)));
        return triangles.Vertices.ToArray();
    }

    /// <summary>
    /// The step comes before the frame, so each frame sees the object already at its new place.
    /// </summary>
    static void Move(TestRun run, SceneObject mover, int metres)
    {
        for (var i = 0; i < metres; i++)
        {
            mover.Position += Vector3.Forward;
            run.Frames();
        }
    }

    /// <summary>
    /// Sixty frames are one second and 60 metres, but only 59 metres count, hence 59 * 2 = 118. The
    /// next 30 frames add nothing after the stop, and the oldest particle is then about 1.5 of its
    /// 2 seconds old, so none has gone yet. One short is allowed for rounding.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 30)]
    [InlineData(0, 2, 0, 118)] // the first frame only notes where it is
    [InlineData(0, 0, 12, 12)]
    public void Particles_come_by_time_distance_and_burst_and_outlive_a_stop(float aSecond, float aMetre, int burst, int expected)
    {
        using var run = new TestRun();
        var emitter = SceneObject.Spawn("Emitter").Add(new ParticleEmitter
        {
            Style = new() { Seconds = (2, 2) },
            RateOverTime = aSecond,
            RateOverDistance = aMetre,
            Burst = burst,
        });

        Move(run, emitter, 60);
        emitter.Stop();
        Move(run, emitter, 30);
        Assert.InRange(emitter.ParticleCount, expected - 1, expected);
        run.Seconds(2);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_trail_does_not_bridge_a_teleport_and_fades_once_it_stops()
    {
        using var run = new TestRun();
        var trail = SceneObject.Spawn("Trail").Add(new TrailRenderer { Seconds = 1 });
        Move(run, trail, 10);
        trail.Object.Position = new(0, 0, 500);
        Move(run, trail, 10);

        var lengths = Drawn(trail).Chunk(3).Select(corners => corners.Max(each => each.Position.Z) - corners.Min(each => each.Position.Z));
        // Each stretch between two points is two triangles, each as long as the stretch. Ten
        // points on either side of the jump make nine stretches each; a bridge from 10 to 501
        // would add 2 * 491.
        Assert.Equal(2 * (9 + 9), lengths.Sum(), tolerance: 0.1);

        trail.IsEmitting = false;
        run.Seconds(1.1);
        Assert.Empty(Drawn(trail));
    }

    [Fact]
    public void A_long_trail_keeps_an_unbroken_ribbon_of_its_last_half_second()
    {
        using var run = new TestRun();
        var trail = SceneObject.Spawn("Trail").Add(new TrailRenderer { Seconds = 0.5f });
        Move(run, trail, 200);

        // At a metre a frame, half a second is 30 metres; one faded joint and the following end add a few more.
        var corners = Drawn(trail);
        var (nearest, farthest) = (corners.Max(each => each.Position.Z), corners.Min(each => each.Position.Z));
        Assert.Equal(200, nearest, tolerance: 0.01);
        Assert.InRange(nearest - farthest, 30, 36);
        var lengths = corners.Chunk(3)
            .Select(triangle => triangle.Max(each => each.Position.Z) - triangle.Min(each => each.Position.Z));
        // The triangles' lengths add up to twice the span only if the stretches neither leave a
        // gap nor overlap.
        Assert.Equal(2 * (nearest - farthest), lengths.Sum(), tolerance: 0.1);
    }

    [Fact]
    public void Bursts_show_something_and_then_destroy_themselves()
    {
        using var run = new TestRun();
        Template[] templates =
            [Effects.DashBurst, Effects.RingBurst, Effects.CheckpointBurst, Effects.CollisionBurst, Effects.Splash, Effects.Dust];
        var bursts = Array.ConvertAll(templates, template => template.Instantiate());

        // The look comes early, while the particles are alive, and the two seconds after it are
        // enough for each burst to remove its whole object.
        run.Frames(3);
        Assert.All(bursts.SelectMany(burst => burst.AllInTree<ParticleEmitter>()), emitter => Assert.NotEmpty(Drawn(emitter)));
        run.Seconds(2);
        Assert.All(bursts, burst => Assert.False(burst.Exists()));
    }
}
