using System.Reflection;

namespace Engine;

/// <summary>Who is due for which hook, and who for destruction.</summary>
sealed class Hooks
{
    static readonly PerRun<Hooks> current = new(() => new());

    readonly List<Component> awaitingFirstFrame = [];
    readonly List<SceneElement> doomed = [];

    public static Hooks Current => current.Value;

    public HookList PhysicsStep { get; } = new("OnPhysicsStep", 1, Component.CallPhysicsStep);
    public HookList Frame { get; } = new("OnFrame", 2, Component.CallFrame);
    public HookList LateFrame { get; } = new("OnLateFrame", 4, Component.CallLateFrame);

    public void AwaitFirstFrame(Component component) => awaitingFirstFrame.Add(component);

    public void Doom(SceneElement element) => doomed.Add(element);

    public void List(Component component)
    {
        PhysicsStep.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
    }

    // Both lists grow while they are worked through.
    public void RunFirstFrames()
    {
        for (var i = 0; i < awaitingFirstFrame.Count; i++) awaitingFirstFrame[i].Start();
        awaitingFirstFrame.Clear();
    }

    public void RunDestruction()
    {
        for (var i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
    }

    /// <summary>The running components that override one hook.</summary>
    public sealed class HookList(string hook, int bit, Action<Component> call)
    {
        readonly List<Component> components = [];
        readonly Dictionary<Type, bool> overrides = [];

        // Made once: a hook's report must not allocate in every frame.
        readonly Action<Component, Exception> report = (component, error) =>
            RepeatedFailures.Report($"{component.GetType().Name}.{hook}", error);

        public void Offer(Component component)
        {
            if ((component.ListedIn & bit) != 0 || !IsOverriddenBy(component.GetType())) return;
            component.ListedIn |= bit;
            components.Add(component);
        }

        public void Run()
        {
            var (count, kept) = (components.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var component = components[i];
                if (!component.IsAnnounced)
                {
                    component.ListedIn &= ~bit;
                    continue;
                }
                // Storing into the list checks the element's type, so only a list that has lost a member is rewritten.
                if (kept != i) components[kept] = component;
                kept++;
                // A hook that fails mostly fails in every frame after: its first failure is told, and the rest would bury the log.
                Log.Guard(component, call, report);
            }
            components.RemoveRange(kept, count - kept);
        }

        bool IsOverriddenBy(Type type)
        {
            if (overrides.TryGetValue(type, out var known)) return known;
            var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            return overrides[type] = method.DeclaringType != typeof(Component);
        }
    }
}
