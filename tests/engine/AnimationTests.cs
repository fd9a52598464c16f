/*
 * Checks how state charts, clips, timelines and limbs pose objects, by reading positions after a
 * chosen stretch of simulated time. The animator tests build a rig through Spawn, drive it with
 * triggers or bindings, and let frames pass before they assert. A clip from HoldAt keeps the bone
 * still at one x, so BoneX tells which state shows and how far a fade has come.
 */
namespace Tests;

public class AnimationTests
{
    static Clip HoldAt(float x, float seconds = 1) => new Clip(seconds).Position("Bone", _ => new(x, 0, 0));

    static Animator Spawn(StateChart? chart)
    {
        var root = SceneObject.Spawn("Rig");
        root.AddChild("Bone");
        return root.With(new Counter()).Add(new Animator { Controller = chart });
    }

    static float BoneX(Animator animator) => animator.Object.Child("Bone").LocalPosition.X;

    /// <summary>
    /// "Shut" has no clip, so the bone rests at 0 there. "open" names no source state, while "slam"
    /// is taken only in "Open" and cuts over without a fade.
    /// </summary>
    static StateChart Door() => new StateChart().State("Shut").State("Open", HoldAt(10)).State("Slam", HoldAt(-10, 0.5f))
        .On("open", to: "Open", fade: 0.5f).On("slam", to: "Slam", from: "Open", fade: 0).After("Slam", "Shut");

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_and_an_unknown_one_is_forgotten()
    {
        using var run = new TestRun();
        var animator = Spawn(Door());
        animator.Fire("slam");
        animator.Fire("nonsense");
        run.Seconds(1);
        Assert.Equal("Shut", animator.StateName);

        animator.Fire("open");
        run.Frames(2);
        // The "slam" fired a second earlier was still held, so "Open" takes it at once. With no
        // fade the bone is at exactly -10, though the half-second fade to 10 had hardly begun.
        Assert.Equal(("Slam", -10), (animator.StateName, BoneX(animator)));

        run.Seconds(1);
        Assert.Equal(("Shut", 0), (animator.StateName, BoneX(animator)));
    }

    [Fact]
    public void A_trigger_survives_a_swap_and_hiding_and_fades_in_from_the_old_pose()
    {
        using var run = new TestRun();
        var animator = Spawn(StateChart.Playing(HoldAt(3)));
        run.Frames();
        animator.Object.Active = false;
        animator.Controller = Door();
        animator.Fire("open");
        run.Seconds(1);
        animator.Object.Active = true;
        run.Seconds(0.25);
        // The second spent hidden does not count, so half of the fade has passed. The range
        // centres on 5, midway from the resting 0 to 10; a straight blend from the replaced clip's
        // 3 would give 6.5 and fail.
        Assert.InRange(BoneX(animator), 4, 6);
        run.Seconds(0.3);
        Assert.Equal(10, BoneX(animator));
    }

    [Fact]
    public void Switched_off_right_after_a_trigger_it_settles_in_the_new_state()
    {
        using var run = new TestRun();
        var animator = Spawn(new StateChart().State("Revving", HoldAt(1)).State("Still").On("stop", to: "Still"));
        run.Frames(3);
        animator.Fire("stop");
        animator.Enabled = false;
        // No frame runs after the trigger, so switching off must itself finish the change: "Still"
        // has no clip, and the bone goes from 1 back to 0.
        Assert.Equal(0, BoneX(animator));
    }

    /// <summary>
    /// In 3.5 seconds a looping one-second clip passes 0 at 0, 1, 2 and 3, hence four times, but
    /// passes 0.6 and its end only three times.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 1)]
    [InlineData(0, true, 4)]
    [InlineData(0.6f, true, 3)]
    [InlineData(1, true, 3)]
    public void An_event_is_raised_once_each_time_its_moment_passes(float at, bool loops, int times)
    {
        using var run = new TestRun();
        var animator = Spawn(StateChart.Playing(new Clip(1) { Loops = loops }.Event<Counter>(at, counter => counter.Count++)));
        run.Seconds(3.5);
        Assert.Equal(times, animator.Object.Get<Counter>().Count);
    }

    [Fact]
    public void A_timeline_drives_the_last_track_of_a_name_then_hands_the_animator_back()
    {
        using var run = new TestRun();
        var (animator, lamp, far) = (Spawn(StateChart.Playing(HoldAt(1))), SceneObject.Spawn("Lamp"), SceneObject.Spawn("Far"));
        far.Position = new(0, 0, 8);
        var timeline = SceneObject.Spawn("Timeline").Add(new Timeline
        {
            Seconds = 1,
            Tracks =
            {
                new ClipTrack("Clip", HoldAt(5)), new ClipTrack("Clip", HoldAt(7)), new ActiveTrack("Lamp", from: 0.6f),
                new MoveTrack("Move", new("Wait", 0.2f), new("Go", 0.5f) { From = lamp, To = far }),
            },
        });
        timeline.Bind("Clip", animator);
        timeline.Bind("Move", animator);
        timeline.Bind("Lamp", lamp);

        var played = timeline.PlayAsync();
        run.Seconds(0.45);
        // "Go" starts at 0.2, so at 0.45 it is halfway from the lamp at 0 to 8, which is 4. The
        // lamp waits for 0.6.
        Assert.Equal((7, false), (BoneX(animator), lamp.Active));
        Assert.InRange(animator.Object.Position.Z, 3.6, 4.4);

        run.Await(played);
        run.Seconds(0.5);
        // The clip's hold on the bone ends with the timeline, but the lamp's activity and the
        // moved position stay.
        Assert.Equal((1, true, far.Position), (BoneX(animator), lamp.Active, animator.Object.Position));
    }

    /// <summary>
    /// The limb is 0.6 + 0.4 = 1 long. The first two goals lie about 0.71 and 0.91 away, within
    /// reach, and the last 1.3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.4f, 0.5f)]
    [InlineData(0, 0.9f, 0.1f)]
    [InlineData(0, 0, 1.3f)] // only by stretching
    public void A_limb_reaches_its_goal_under_a_turned_parent(float x, float y, float z)
    {
        using var run = new TestRun();
        var shoulder = SceneObject.Spawn("Chest").AddChild("Arm", Vector3.Up);
        shoulder.Parent!.Euler = new(20, 70, 0);
        var elbow = shoulder.AddChild("Forearm", Vector3.Down * 0.6f);
        var hand = elbow.AddChild("Hand", Vector3.Down * 0.4f);
        var (goal, turn) = (shoulder.Position + new Vector3(x, y, z), Quaternion.Euler(10, 20, 30));

        new Limb(shoulder, elbow, hand, new(0.5f, -0.5f, -1)).Reach(goal, turn, 1);

        Assert.Equal(0, Vector3.Distance(goal, hand.Position), 0.002);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(turn, hand.Rotation)), 0.001);
    }

    sealed class Counter : Component
    {
        public int Count;
    }
}
