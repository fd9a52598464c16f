namespace Engine;

/// <summary>The UI hears the fingers only while at least one of these is running.</summary>
public sealed class PointerRouter : Component
{
    static readonly PerRun<Routing> routing = new(() => new());

    /// <summary>Whether a press would reach the UI now.</summary>
    public static bool IsRouting => routing.Value.Routers > 0;

    /// <summary>The object whose handlers a press at this screen pixel would reach.</summary>
    public static SceneObject? PressTargetAt(Vector2 pixel) => Gesture.Handler<IPressHandler>(Gesture.ObjectAt(pixel));

    /// <summary>
    /// Lifts each finger that is down where a press would reach <paramref name="surface"/>, and puts it down again
    /// there, so that a listener that has just begun hears it from now on. A finger held through a change of scene is
    /// otherwise unheard until it lifts.
    /// </summary>
    internal static void PressAgain(SceneObject surface) => routing.Value.PressAgain(surface);

    protected override void OnEnabled() => routing.Value.Routers++;

    protected override void OnDisabled() => routing.Value.Routers--;

    sealed class Routing
    {
        readonly Dictionary<int, Gesture?> fingers = [];
        readonly List<int> lifted = [];

        public int Routers;

        public Routing() => Input.Read.Subscribe(_ => Route());

        void Route()
        {
            var touches = Input.Touches;
            lifted.Clear();
            foreach (var id in fingers.Keys) lifted.Add(id);
            var arrivals = 0;
            for (var i = 0; i < touches.Count; i++) arrivals += fingers.ContainsKey(touches[i].Id) ? 0 : 1;
            for (var i = 0; i < touches.Count; i++)
            {
                // A finger that came down while nothing was routed stays unheard until it lifts.
                if (lifted.Remove(touches[i].Id)) Follow(touches[i]);
                else fingers[touches[i].Id] = Routers > 0 ? new(touches[i], cameAlone: arrivals == 1) : null;
            }
            foreach (var id in lifted)
            {
                fingers.Remove(id, out var gesture);
                gesture?.End(mayClick: Routers > 0);
            }

            if (Routers == 0 || Input.Wheel.Notches == 0) return;
            Gesture.Handler<IWheelHandler>(Gesture.ObjectAt(Input.Wheel.Position))?.Get<IWheelHandler>().OnWheel(Input.Wheel.Notches);
        }

        public void PressAgain(SceneObject surface)
        {
            if (Routers == 0) return;
            foreach (var touch in Input.Touches)
            {
                if (PressTargetAt(touch.Position) != surface || !fingers.TryGetValue(touch.Id, out var gesture)) continue;
                gesture?.End(mayClick: false);
                fingers[touch.Id] = new(touch, cameAlone: false);
            }
        }

        void Follow(Touch touch)
        {
            if (Routers > 0)
            {
                fingers[touch.Id]?.MoveTo(touch.Position);
                return;
            }
            fingers[touch.Id]?.End(mayClick: false);
            fingers[touch.Id] = null;
        }
    }
}
