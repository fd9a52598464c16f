using App;

namespace Playtest;

/// <summary>A decent player's thumb: it sees the course, and works the on-screen stick and nothing else.</summary>
public sealed class Autopilot
{
    /// <summary>It aims this many seconds ahead, and no nearer than this many metres.</summary>
    const float LookAheadSeconds = 0.5f, NearestAim = 12;

    /// <summary>Of the circle that full stick drives, in metres.</summary>
    const float TurningRadius = 49;

    /// <summary>How quickly the thumb follows the eye, per second.</summary>
    const float Reflexes = 12;

    /// <summary>A dash pad is worth a detour if it lies within these metres of the line, and this near.</summary>
    const float PadDetour = 6, PadSight = 70;

    /// <summary>After crawling below this speed (mph) for so long, it reverses for as long again.</summary>
    const float CrawlSpeed = 8, PatienceSeconds = 1;

    /// <summary>Facing well off the course, it brakes to this speed (mph), at which the car turns within the road.</summary>
    const float TurningSpeed = 25;

    /// <summary>Metres below the line from which no glide comes back.</summary>
    const float HopelessDepth = 4;

    /// <summary>In metres: how far ahead, how far to each side and how high it looks for obstacles.</summary>
    const float ObstacleSight = 40, Clearance = 1.3f, BumperHeight = 0.7f;

    static readonly float[] swerves = [0, -1.5f, 1.5f, -3, 3, -4.5f, 4.5f];
    static readonly Vector2 rest = new(Screen.Width / 2, 300);
    static readonly LayerMask notCars = ~LayerMask.Of(Layer.CAR, Layer.GHOST);

    readonly List<SceneObject> line = [];
    readonly List<DashBoard> pads = Scenes.All<DashBoard>();
    readonly TouchPad stick = Scenes.Find<TouchPad>() ?? throw new StuckException("There is no stick on the screen.");
    float steering, crawledSeconds;
    double reversesUntil;
    bool isDown;

    public Autopilot()
    {
        for (var node = Scenes.Find<WayPointList>()!.CheckPoints[0]; node is not null; node = node.nextPoint)
        {
            // A line of one point only hands the computer drivers on to the next node.
            var points = node.GetNearestSmartWaypoint(node.Object.Position).WayPoints;
            if (points.Count > 1 || node.nextPoint is null) line.AddRange(points);
        }
    }

    public StandardCarController Car { get; } = GameCarModel.Instance().GetPlayerCar().Get<StandardCarController>();

    /// <summary>The car waits for the start signal.</summary>
    public bool IsHeld => Car.Object.Get<Body>().Frozen == Freeze.All;

    /// <summary>Call before each frame.</summary>
    public void Steer()
    {
        if (Car.Clear || !stick.IsRunning || HasMissedTheRoad)
        {
            if (isDown) Input.ReportTouches();
            isDown = false;
            return;
        }
        var offset = isDown ? Deflection() * TouchPad.INPUT_LIMIT_ABSOLUTE : Vector2.Zero;
        Input.ReportTouches(new Touch(0, rest + offset));
        isDown = true;
    }

    /// <summary>Gliding on would only put off the fall.</summary>
    bool HasMissedTheRoad => !Car.IsGrounded && Car.CanFly && OnLine(Wheels, 0).Y - Wheels.Y > HopelessDepth;

    Vector3 Wheels => Car.Object.Child(Const.CAR_ORIGIN_NAME).Position;

    static Vector3 Level(Vector3 vector) => vector.OnPlane(Vector3.Up);

    Vector2 Deflection()
    {
        var reach = MathF.Max(NearestAim, Car.CurrentSpeed / StandardCarController.MphPerMetreASecond * LookAheadSeconds);
        var toAim = Level(Dodging(Aim(reach)) - Car.Object.Position);
        var (ahead, aside) = (Vector3.Dot(toAim, Car.Object.Forward), Vector3.Dot(toAim, Car.Object.Right));
        var wanted = ahead > 0 ? Math.Clamp(2 * aside / toAim.LengthSquared() * TurningRadius, -1, 1) : MathF.Sign(aside);
        steering = Maths.Lerp(steering, wanted, Reflexes * Clock.Delta);

        crawledSeconds = Car.CurrentSpeed < CrawlSpeed && !IsHeld ? crawledSeconds + Clock.Delta : 0;
        if (crawledSeconds > PatienceSeconds) (crawledSeconds, reversesUntil) = (0, Clock.Now + PatienceSeconds);
        if (Clock.Now < reversesUntil) return new(-steering, -1);
        var mustTurnRound = ahead < MathF.Abs(aside) && Car.IsGrounded && Car.CurrentSpeed > TurningSpeed;
        return new(steering, mustTurnRound ? -1 : 0);
    }

    Vector3 Aim(float reach)
    {
        var position = Car.Object.Position;
        foreach (var pad in pads)
        {
            var place = pad.Object.Position;
            var isInSight = Vector3.Distance(place, position) < PadSight
                && Vector3.Dot(place - position, pad.Object.Forward) > NearestAim;
            if (isInSight && Level(OnLine(place, 0) - place).Length() < PadDetour) return place;
        }
        return OnLine(position, reach);
    }

    /// <summary>The nearest aim to either side that has road under it and nothing in the way.</summary>
    Vector3 Dodging(Vector3 aim)
    {
        foreach (var swerve in swerves)
        {
            var other = aim + Car.Object.Right * swerve;
            var isOnRoad = swerve == 0 || Physics.Raycast(other + Vector3.Up, Vector3.Down, 3, LayerMask.Default) is not null;
            if (isOnRoad && !IsBlocked(other, -Clearance) && !IsBlocked(other, Clearance)) return other;
        }
        return aim;
    }

    bool IsBlocked(Vector3 aim, float aside)
    {
        var bumper = Wheels + Car.Object.Right * aside + Vector3.Up * BumperHeight;
        return Physics.Raycast(bumper, aim - Wheels, ObstacleSight, notCars)?.Collider.Object.Find<Obstacle>() is not null;
    }

    /// <summary>The point of the line that lies so many metres beyond the one nearest to <paramref name="position"/>.</summary>
    Vector3 OnLine(Vector3 position, float onward)
    {
        var (leg, along, nearest) = (0, 0f, float.MaxValue);
        for (var i = 0; i < line.Count - 1; i++)
        {
            var (start, span) = (line[i].Position, line[i + 1].Position - line[i].Position);
            var metres = Math.Clamp(Vector3.Dot(position - start, span.Normalized), i == 0 ? float.MinValue : 0, span.Length());
            var distance = Vector3.DistanceSquared(position, start + span.Normalized * metres);
            if (distance < nearest) (leg, along, nearest) = (i, metres, distance);
        }
        for (along += onward; leg < line.Count - 2 && along > Span(leg).Length(); leg++) along -= Span(leg).Length();
        return line[leg].Position + Span(leg).Normalized * along;
    }

    Vector3 Span(int leg) => line[leg + 1].Position - line[leg].Position;
}
