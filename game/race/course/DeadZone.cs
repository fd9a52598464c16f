namespace App;

/// <summary>
/// Puts a car that has fallen off the course, or glided far away from it, back at the last checkpoint that it passed. Only
/// a fall into the sea splashes.
/// </summary>
public sealed class DeadZone : Component
{
    const int RespawnDelayMs = 500;
    const float SplashLift = 2;

    internal WayPointList pointList = null!;

    GameAVPlayer gameAVPlayer = null!;

    public void ObservePlayersDead(StageTheme theme, SceneObject environment)
    {
        foreach (var air in environment.AllInTree<StrayingAir>())
        {
            air.Object.TriggerEntered.Where(IsCarBody).Subscribe(Respawn).AddTo(this);
        }
        switch (theme)
        {
            case StageTheme.Ocean or StageTheme.Ocean_Evening:
                var splash = environment.Get<ObjectTheme>().DeathEffect;
                environment.TriggerEntered.Where(IsCarBody).Subscribe(car =>
                {
                    Splash(environment, car, splash);
                    Respawn(car);
                }).AddTo(this);
                break;
            case StageTheme.Nature or StageTheme.Circuit:
                environment.CollisionEntered.Select(collision => collision.Collider).Where(IsCarBody).Subscribe(Respawn).AddTo(this);
                environment.TriggerEntered.Where(other => IsCarBody(other) || other.Object.Layer == Layer.WHEEL)
                    .Subscribe(Respawn).AddTo(this);
                break;
        }
    }

    /// <summary>Every contact starts a respawn of its own, also while another is waiting.</summary>
    public void Respawn(Collider collider) => RespawnAsync(collider).Forget();

    public void Splash(SceneObject environment, Collider collider, Template effect)
    {
        var point = collider.Bounds.ClosestPoint(environment.Position);
        effect.Instantiate(point + Vector3.Up * SplashLift, Quaternion.Identity, environment);
        if (collider.Object.Tag == Tag.PLAYER) gameAVPlayer.Fall();
    }

    public static void ResetNextTarget(Collider collider, CheckPoint node)
    {
        if (node.nextPoint is not { } next) return;
        collider.Object.FindInParents<WaypointProgressTracker>()?.SetTargetPoint(next, next.GetSmartWaypoint());
    }

    protected override void OnCreate() => gameAVPlayer = Object.Add<GameAVPlayer>();

    static bool IsCarBody(Collider collider) => collider.Object.Layer is Layer.CAR or Layer.GHOST;

    async Task RespawnAsync(Collider collider)
    {
        // Read before the wait: a checkpoint passed during the fall does not count.
        var car = collider.Object.GetInParents<StandardCarController>();
        var node = pointList.CheckPoints[car.CheckNum];
        await Wait.Milliseconds(RespawnDelayMs);
        if (!car.Exists()) return;

        // The player's pivot lies above its wheels.
        var (spot, body) = (node.GetRespawnTransform(), car.Object.Get<Body>());
        var lift = car.IsPlayer ? -Const.PLAYERS_ORIGIN_VERTICAL_DIFF : 0;
        (car.Object.Position, car.Object.Rotation) = (spot.Position + Vector3.Up * lift, spot.Rotation);
        body.Velocity = body.Spin = Vector3.Zero;

        ResetNextTarget(collider, node);
        if (car.Object.Find<StandardCarAIControl>() is { } driver)
        {
            driver.ResetStatus();
            if (driver.m_Target.Exists()) driver.m_Driving = true;
        }
        car.FlashBody();
    }
}
