namespace App;

/// <summary>Rolls balls along its forward direction, at an interval that it draws once.</summary>
public sealed class BallGenerator : Component
{
    const float FastestLaunch = 15, SlowestShare = 0.7f;

    // In seconds: the interval and its spread, the delay of every launch, and the life of a ball that stays on the course.
    internal float interval = 2, blur = 1, instantiateTime, lifeTime = 10;

    /// <summary>The address of the ball's template.</summary>
    internal string ballRef = null!;

    Template? ball;

    public void LaunchBall()
    {
        if (ball is null) return;
        var launched = ball.Instantiate(Object.Position, Quaternion.Identity, Object.Parent);
        launched.Get<Body>().Push(Object.Forward * FastestLaunch * Dice.Range(SlowestShare, 1), ForceKind.VelocityChange);
        launched.TriggerEntered.Merge(launched.CollisionEntered.Select(collision => collision.Collider))
            .Where(other => other.Object.Tag == Tag.DEAD_ZONE).AsUnitObservable()
            .Merge(Observable.Timer(TimeSpan.FromSeconds(lifeTime)))
            .Subscribe(_ => launched.Destroy()).AddTo(launched);
    }

    protected override void OnFirstFrame() => LaunchFromNowOnAsync().Forget();

    async Task LaunchFromNowOnAsync()
    {
        ball = await Assets.Load<Template>(ballRef);
        var period = Dice.Range(interval - blur, interval + blur);
        await Wait.Seconds(instantiateTime, DestroyToken);
        while (true)
        {
            LaunchBall();
            await Wait.Seconds(period, DestroyToken);
        }
    }
}
