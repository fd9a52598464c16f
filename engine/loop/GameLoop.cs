namespace Engine;

/// <summary>The places in a frame where the engine's own systems work, in order.</summary>
public enum Phase { Input, BeforePhysicsStep, Physics, AfterPhysicsStep, Tweens, Animation, Effects, Layout }

/// <summary>Advances the run by one frame at a time. The host decides how long a frame is.</summary>
public static class GameLoop
{
    /// <summary>A longer frame counts as this long, so that a stall does not become a burst of physics steps.</summary>
    const float LongestFrameSeconds = 0.1f;

    static readonly PerRun<State> state = new(() => new());

    /// <summary>Polled after the frame hooks and the tweens. The default of the per-frame stream operators.</summary>
    public static FrameProvider Frames => state.Value.Frames;

    /// <summary>Polled before each physics step's integration, after its hooks.</summary>
    public static FrameProvider PhysicsSteps => state.Value.PhysicsSteps;

    /// <summary>Polled after layout, before destruction.</summary>
    public static FrameProvider FrameEnds => state.Value.FrameEnds;

    /// <summary>Runs <paramref name="system"/> in that phase for the rest of the run.</summary>
    public static void Attach(Phase phase, Action system) => state.Value.Systems[(int)phase].Add(system);

    public static void Step(float realSeconds)
    {
        var (loop, hooks) = (state.Value, Hooks.Current);
        SynchronizationContext.SetSynchronizationContext(loop.Thread);
        var delta = MathF.Min(realSeconds, LongestFrameSeconds) * Clock.Scale;
        Clock.Frame++;
        Clock.RealDelta = realSeconds;
        Clock.RealNow += realSeconds;
        Clock.Delta = delta;
        Clock.Now += delta;

        loop.RunSystems(Phase.Input);
        StepPhysics(loop, hooks, delta);
        hooks.RunFirstFrames();
        hooks.Frame.Run();
        loop.RunSystems(Phase.Tweens);
        loop.Frames.Poll();
        loop.Thread.RunPosted();
        loop.RunSystems(Phase.Animation);
        hooks.LateFrame.Run();
        loop.RunSystems(Phase.Effects);
        loop.RunSystems(Phase.Layout);
        loop.FrameEnds.Poll();
        hooks.RunDestruction();
    }

    internal static void Install()
    {
        SynchronizationContext.SetSynchronizationContext(state.Value.Thread);
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = Clock.Scaled;
        ObservableSystem.RegisterUnhandledExceptionHandler(RepeatedFailures.OfSubscriber);
    }

    static void StepPhysics(State loop, Hooks hooks, float delta)
    {
        Clock.Delta = Clock.PhysicsStep;
        for (loop.Unsimulated += delta; loop.Unsimulated >= Clock.PhysicsStep; loop.Unsimulated -= Clock.PhysicsStep)
        {
            loop.RunSystems(Phase.BeforePhysicsStep);
            hooks.PhysicsStep.Run();
            loop.PhysicsSteps.Poll();
            loop.RunSystems(Phase.Physics);
            loop.RunSystems(Phase.AfterPhysicsStep);
        }
        Clock.Delta = delta;
        Clock.StepFraction = loop.Unsimulated / Clock.PhysicsStep;
    }

    sealed class State
    {
        public readonly GameThread Thread = new();
        public readonly FrameQueue Frames = new(), PhysicsSteps = new(), FrameEnds = new();
        public readonly List<Action>[] Systems = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
        public float Unsimulated;

        public void RunSystems(Phase phase)
        {
            var systems = Systems[(int)phase];
            for (var i = 0; i < systems.Count; i++) Log.Guard(systems[i]);
            Thread.RunPosted();
        }
    }
}
