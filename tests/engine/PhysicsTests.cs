/*
 * Checks the physics engine by its effects: velocities, positions, events and ray hits after a
 * known number of fixed steps. The tests work inside a TestRun, build a scene with the helpers,
 * step the world and then assert. Place makes a collider without a body, Crate a weightless box
 * under a parent, Road a strip of triangles and Kart a body on four ray wheels. The expected
 * numbers rest on a step of 0.02 s and a default box of 1 m, so a change to either moves many of
 * them.
 */
namespace Tests;

public sealed class PhysicsTests
{
    /// <summary>
    /// In metres per second: 152 * 0.02 = 3.04 m in one step, far more than the thickness of the
    /// walls it is tested against.
    /// </summary>
    const float FastestCar = 152;

    /// <summary>
    /// Advances the loop by one physics step at a time, so that a test can count in steps: 50 of
    /// them are 1 s.
    /// </summary>
    static void Steps(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.Step(Clock.PhysicsStep);
    }

    static T Place<T>(Vector3 position, T collider, string layer = LayerMask.DefaultLayer) where T : Collider
    {
        var holder = SceneObject.Spawn(typeof(T).Name);
        (holder.Position, holder.Layer) = (position, layer);
        return holder.Add(collider);
    }

    /// <summary>
    /// The carrier lets a test move the crate through its parent. Without gravity its velocity
    /// changes only by pushes, drag and contacts, so expected values can be worked out by hand.
    /// </summary>
    static Body Crate(Vector3 position, Vector3 velocity = default, string layer = LayerMask.DefaultLayer)
    {
        var crate = new SceneObject("Crate") { LocalPosition = position, Layer = layer }
            .With(new BoxCollider(), new Body { Velocity = velocity, HasGravity = false });
        crate.SetParent(SceneObject.Spawn("Carrier"));
        return crate.Get<Body>();
    }

    /// <summary>A strip 40 m wide along +z, of triangles 4 m long.</summary>
    static MeshCollider Road(Func<float, float> height)
    {
        // Vertices come in pairs, left then right: i = 0 and 1 lie at x = -20 and 20 with z = -20,
        // the next two at z = -16. Integer division gives both of a pair the same z and height.
        // The 400 pairs end at z = 1576.
        var vertices = Enumerable.Range(0, 800)
            .Select(i => new Vertex(new(i % 2 * 40 - 20, height(i / 2 * 4 - 20), i / 2 * 4 - 20), Vector3.Up, 0));
        // Quad i takes vertices 2i to 2i + 3 and is cut along the diagonal from 2i + 1 to 2i + 2.
        // Both triangles are wound to face up; the seam test needs that, as its ray from below
        // must meet nothing.
        var indices = Enumerable.Range(0, 399).SelectMany(i => new[] { 0, 2, 1, 1, 2, 3 }.Select(corner => 2 * i + corner));
        return Place(Vector3.Zero, new MeshCollider { Mesh = new([.. vertices], [.. indices]) });
    }

    static Body Kart(Vector3 position, float mass = 1000)
    {
        var kart = new SceneObject("Kart") { LocalPosition = position }.With(
            new Body { Mass = mass, Friction = 0 },
            new BoxCollider { Centre = new(0, 0.65f, 0), Size = new(1.4f, 0.7f, 2.4f), Rounding = 0.2f });
        // Wheels 0 and 1 are the front pair at z = 0.8, 2 and 3 the rear pair at z = -0.8. The
        // steering test relies on this order.
        for (var i = 0; i < 4; i++) kart.AddChild("Wheel", new(i % 2 * 1.2f - 0.6f, 0.3f, 0.8f - i / 2 * 1.6f)).Add<RayWheel>();
        Scenes.Active.Add(kart);
        return kart.Get<Body>();
    }

    /// <summary>
    /// The gain is what two pushes of 10 add to a mass of 4 in one step: 20 / 4 * 0.02 = 0.1 as a
    /// force, 20 * 0.02 = 0.4 as an acceleration, the full 20 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0.1f)]
    [InlineData(ForceKind.Acceleration, 0.4f)]
    [InlineData(ForceKind.VelocityChange, 20)]
    public void Pushes_add_up_and_drag_acts_after_them(ForceKind kind, float gain)
    {
        using var run = new TestRun();
        var body = Crate(Vector3.Zero, new(0, 0, 30));
        (body.Mass, body.Drag) = (4, 10);
        body.Push(new(0, 0, 10), kind);
        body.Push(new(0, 0, 10), kind);
        Steps(1);
        // Drag takes 10 * 0.02 = 0.2 of the speed after the pushes: (30 + 20) * 0.8 = 40. Drag
        // first would give 30 * 0.8 + 20 = 44.
        Assert.Equal((30 + gain) * 0.8f, body.Velocity.Z, 0.001f);
        Assert.Equal(body.Velocity.Z * Clock.PhysicsStep, body.Object.Position.Z, 0.001f);
    }

    [Fact]
    public void Frozen_and_kinematic_bodies_ignore_pushes_and_do_not_save_them_up()
    {
        using var run = new TestRun();
        var (frozen, kinematic) = (Crate(Vector3.Zero), Crate(new(5, 0, 0)));
        (frozen.Frozen, kinematic.IsKinematic) = (Freeze.PositionY | Freeze.Rotation, true);
        foreach (var body in new[] { frozen, kinematic })
        {
            // The frozen body is still free along z, so only the y part of this push is lost on
            // it.
            body.Push(new(0, 1, 1), ForceKind.VelocityChange);
            body.Twist(Vector3.One, ForceKind.VelocityChange);
        }
        Steps(5);
        // Once no longer kinematic, the body would move off if the push and twist had been kept
        // for it.
        kinematic.IsKinematic = false;
        Steps(5);
        Assert.Equal((Vector3.Forward, Quaternion.Identity), (frozen.Velocity, frozen.Object.Rotation));
        Assert.Equal(new(5, 0, 0), kinematic.Object.Position);
    }

    [Fact]
    public void Nothing_tunnels_at_top_speed()
    {
        using var run = new TestRun();
        Road(_ => 0);
        Place(new(100, 0, 30), new BoxCollider { Size = new(100, 10, 0.2f) });
        var (hits, passes) = (0, 0);
        Place(new(100, 0, 15), new BoxCollider { Size = new(100, 10, 0.1f), IsTrigger = true })
            .Object.TriggerEntered.Subscribe(_ => passes++);
        // Each crate starts 0.17 m further off than the last, 3.23 m in all, which covers the 3.04
        // m of one step. So the surface is met at many different points within a step, not just at
        // a lucky one.
        var falling = Enumerable.Range(0, 20).Select(i => Crate(new(0, 10 + i * 0.17f, i * 9), new(0, -FastestCar, 0))).ToList();
        var flying = Enumerable.Range(0, 20).Select(i => Crate(new(60 + i * 4, 0, i * 0.17f), new(0, 0, FastestCar))).ToList();
        flying[0].Object.CollisionEntered.Subscribe(_ => hits++);
        Steps(25);
        Assert.All(falling, body => Assert.True(body.Object.Position.Y > 0));
        Assert.All(flying, body => Assert.True(body.Object.Position.Z < 30));
        // The first crate tells its hit once even if it stays against the wall, and each of the 20
        // enters the trigger once.
        Assert.Equal((1, 20), (hits, passes));
    }

    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1000, 50)]
    [InlineData(1000, FastestCar)]
    [InlineData(10000, FastestCar)]
    public void Wheels_carry_a_kart_level_and_straight_at_any_mass_and_speed(float mass, float speed)
    {
        using var run = new TestRun();
        // Height and slope are both 0 where the kart starts. 400 steps at 152 m/s cover 1216 m, so
        // the road does not run out.
        Road(z => 0.5f * (1 - MathF.Cos(z / 60)));
        var kart = Kart(Vector3.Zero, mass);
        var wheels = kart.Object.AllInTree<RayWheel>();
        kart.Velocity = new(0, 0, speed);
        for (var step = 0; step < 400; step++)
        {
            // Pushes along the kart's own down, harder with speed, which helps to keep the wheels
            // on the road over the crests.
            kart.Push(-kart.Object.Up * 100 * speed);
            Steps(1);
            Assert.All(wheels, wheel => Assert.True(wheel.IsGrounded));
        }
        Assert.Equal(speed, kart.Velocity.Length(), 2f);
        Assert.Equal(0, kart.Object.Position.X, 0.5f);
        Assert.True(kart.Object.Up.DegreesTo(Vector3.Up) < 2);
    }

    [Fact]
    public void Wheels_drive_steer_brake_and_report_no_ground_in_the_air()
    {
        using var run = new TestRun();
        Place(new(0, -1, 0), new BoxCollider { Size = new(4000, 2, 4000) });
        var kart = Kart(new(0, 2, 0));
        var wheels = kart.Object.AllInTree<RayWheel>();
        Steps(1);
        Assert.Equal(default, wheels[0].Contact);
        Steps(100);
        Assert.Equal(0, kart.Object.Position.Y, 0.02f);

        wheels.ForEach(wheel => wheel.MotorTorque = 750);
        Steps(50);
        // 50 steps are 1 s, so the four wheels together must drive the 1000 kg kart with about 10
        // kN.
        Assert.Equal(10, kart.Velocity.Z, 0.2f);
        wheels[0].SteerAngle = wheels[1].SteerAngle = 5;
        Steps(50);
        Assert.InRange(kart.Object.Euler.Y, 20, 60);

        wheels.ForEach(wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (0, float.MaxValue));
        Steps(100);
        Assert.Equal(0, kart.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void Triggers_tell_both_sides_also_after_a_teleport_and_heed_the_layers()
    {
        using var run = new TestRun();
        Physics.Separate("Sea", "Bird");
        // The sea's surface is at y = 0. A crate at 0.6 has its underside at 0.1 and stays clear;
        // at 0.4 it dips in by 0.1.
        var sea = Place(new(0, -5, 0), new BoxCollider { Size = new(9000, 10, 9000), IsTrigger = true }, "Sea").Object;
        var crate = Crate(new(3000, 0.6f, 2000)).Object;
        // Lies half in the sea from the start, yet adds nothing to the list because its layer is
        // separated from the sea's.
        Crate(Vector3.Zero, layer: "Bird");
        List<string> told = [];
        sea.TriggerEntered.Subscribe(_ => told.Add("enter"));
        sea.TriggerStayed.Subscribe(_ => told.Add("stay"));
        crate.TriggerLeft.Subscribe(other => told.Add($"leave {other.Object.Layer}"));
        Steps(2);
        crate.Position = new(-3000, 0.4f, 0);
        Steps(2);
        crate.Position = new(0, 30, 0);
        Steps(2);
        Assert.Equal(["enter", "stay", "stay", "leave Sea"], told);
    }

    [Fact]
    public void Moving_the_parent_displaces_a_body_with_its_velocity_but_not_through_a_wall()
    {
        using var run = new TestRun();
        // The near face is at x = 2.95, so a crate of half width 0.5 must stop at 2.45, though its
        // parent goes on to 20 * 0.4 = 8.
        Place(new(3, 0, 0), new BoxCollider { Size = new(0.1f, 4, 400) });
        var body = Crate(Vector3.Zero, new(0, 0, 10));
        // Friction against the wall would slow the crate along z and spoil the check of its speed.
        body.Friction = 0;
        for (var i = 0; i < 20; i++)
        {
            body.Object.Parent!.Position += new Vector3(0.4f, 0, 0);
            Steps(1);
        }
        Assert.Equal(2.45f, body.Object.Position.X, 0.1f);
        Assert.Equal(10, body.Velocity.Z, 0.1f);
    }

    [Fact]
    public void Moving_scenery_shoves_bodies()
    {
        using var run = new TestRun();
        var wall = Place(new(-2, 0, 0), new BoxCollider { Size = new(2, 4, 4) }).Object;
        var body = Crate(Vector3.Zero);
        for (var i = 0; i < 50; i++)
        {
            wall.Position += new Vector3(0.1f, 0, 0);
            Steps(1);
        }
        // The wall's front face is 1 m ahead of its centre and ends at x = 4. The crate's centre
        // must be beyond it, not swallowed by the wall.
        Assert.True(body.Object.Position.X > wall.Position.X + 1);
    }

    [Fact]
    public void Rays_skip_the_collider_they_start_in_and_heed_the_mask()
    {
        using var run = new TestRun();
        Place(Vector3.Zero, new SphereCollider());
        Place(Vector3.Zero, new BoxCollider());
        var trigger = Place(new(0, 0, 2), new BoxCollider { IsTrigger = true });
        var post = Place(new(0, 0, 4), new CapsuleCollider(), "Post");
        var wall = Place(new(0, 0, 6), new BoxCollider());

        // A single ray passes over the trigger at z = 2, while RaycastAll below reports it.
        Assert.Equal(post, Physics.Raycast(Vector3.Zero, Vector3.Forward, 10, LayerMask.All)?.Collider);
        // The default mask leaves out the post. The wall's face is at 6 - 0.5 = 5.5, which is also
        // why a ray of 5 meets nothing.
        Assert.Equal(new(wall, new(0, 0, 5.5f), -Vector3.Forward, 5.5f),
            Physics.Raycast(Vector3.Zero, Vector3.Forward, 10, LayerMask.Default));
        Assert.Null(Physics.Raycast(Vector3.Zero, Vector3.Forward, 5, LayerMask.Default));
        List<RayHit> hits = [];
        Physics.RaycastAll(Vector3.Zero, Vector3.Forward, 10, LayerMask.All, hits);
        Assert.Equal([trigger, post, wall], hits.OrderBy(hit => hit.Distance).Select(hit => hit.Collider));
    }

    [Theory]
    [InlineData(0, 0)]     // the edge between two quads
    [InlineData(0, 2)]     // a quad's diagonal
    [InlineData(1.3, 1.1)]
    public void A_ray_down_a_seam_of_the_road_meets_it(float x, float z)
    {
        using var run = new TestRun();
        var road = Road(_ => 0);
        // Two quads meet at z = -16, the first case's point. The diagonal of the next quad crosses
        // x = 0 at z = -14, the second's.
        var above = new Vector3(x, 5, z - 16);
        Assert.Equal(new(road, above - 5 * Vector3.Up, Vector3.Up, 5), Physics.Raycast(above, Vector3.Down, 10, LayerMask.All));
        Assert.Null(Physics.Raycast(new(x, -5, z - 16), Vector3.Up, 10, LayerMask.All));
    }

    // The solver keeps its pairs in a table whose order follows the process's hash seed and where each collider sits in
    // its tree. A collider far away moves them all, as a new process does: collisions must be told, and placed, alike.
    [Fact]
    public void The_same_seed_gives_the_same_pile_up()
    {
        var (first, second) = (PileUp(withStranger: false), PileUp(withStranger: true));
        Assert.Equal(first.Collisions, second.Collisions);
        Assert.Equal(first.Positions, second.Positions);

        static (List<string> Collisions, List<Vector3> Positions) PileUp(bool withStranger)
        {
            using var run = new TestRun(seed: 7);
            if (withStranger) Place(new(5000, 0, 5000), new BoxCollider());
            Road(z => MathF.Sin(z / 30));
            var karts = Enumerable.Range(0, 20).Select(i => Kart(new(i % 5 * 2 - 4, 1, i / 5 * 3))).ToList();
            // Drawn in the karts' order, so the same seed gives each kart the same velocity in
            // both pile-ups.
            foreach (var kart in karts) kart.Velocity = new(Dice.Range(-5f, 5f), 0, Dice.Range(20f, 60f));

            // Boxes lying across the road's seams, each touching it in several triangles at once.
            var boxes = Enumerable.Range(0, 10).Select(i => Scenes.Active.Add(new SceneObject("Box") { LocalPosition = new(i % 5 * 3 - 6, 2, 30 + i * 8) }
                .With(new BoxCollider { Size = new(2, 1, 2) }, new Body { Mass = 200 }))).ToList();
            List<string> collisions = [];
            foreach (var (index, body) in karts.Select(kart => kart.Object).Concat(boxes).Index())
            {
                body.CollisionEntered.Subscribe(hit => collisions.Add($"{Clock.Frame} {index} {hit.Collider.Object.Name} {hit.Point}"));
                body.CollisionStayed.Subscribe(hit => collisions.Add($"{Clock.Frame} {index} {hit.Collider.Object.Name} {hit.Point}"));
            }
            run.Seconds(4);
            // Two empty lists would be equal too, so enough collisions must have happened for the
            // comparison to mean something.
            Assert.True(collisions.Count > 10);
            return (collisions, [.. karts.Select(kart => kart.Object.Position)]);
        }
    }
}
