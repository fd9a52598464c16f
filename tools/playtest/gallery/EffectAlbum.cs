using Content;

namespace Playtest;

/// <summary>Every visual effect, each played for a moment on a carrier that drives along +z, as a car would carry it.</summary>
static class EffectAlbum
{
    const int PictureSize = 360;

    /// <summary>Far above any stage or screen, so that nothing else is in the picture.</summary>
    static readonly Vector3 stand = new(0, 3000, 0);

    /// <summary>Beside and behind a standing carrier; beside and ahead of a moving one, to see what it leaves behind.</summary>
    static readonly Vector3 standingEye = new(2.6f, 1.8f, -3.2f), standingAim = new(0, 0.8f, 0);
    static readonly Vector3 movingEye = new(3.2f, 1.8f, 2.5f), movingAim = new(0, 0.3f, -2.5f);

    /// <summary>Spray is turned up by the game as a car speeds through water; here it is set to what a fast car gives.</summary>
    const float SprayPerSecond = 60;

    /// <summary>Metres a second: a trail only grows while its holder moves.</summary>
    const float Moving = 14;

    static readonly (string Name, Template Effect, float Seconds, float Speed)[] effects =
    [
        ("Tyre smoke", Effects.TyreSmoke, 0.8f, Moving),
        ("Water spray", Effects.WaterSpray, 0.8f, Moving),
        ("Sparks", Effects.Sparks, 0.5f, Moving),
        ("Tyre mark", Effects.TyreMark, 0.8f, Moving),
        ("Speed trail", Effects.SpeedTrail, 0.8f, Moving),
        ("Wing trail", Effects.WingTrail, 0.8f, Moving),
        ("Dash flame", Effects.DashFlame, 0.6f, 0),
        ("Jet flame", Effects.JetFlame, 0.6f, 0),
        ("Dash wind", Effects.DashWind, 0.5f, 0),
        ("Dash burst", Effects.DashBurst, 0.25f, 0),
        ("Speed streaks", Effects.SpeedStreaks, 0.6f, 0),
        ("Ring burst", Effects.RingBurst, 0.25f, 0),
        ("Checkpoint burst", Effects.CheckpointBurst, 0.4f, 0),
        ("Collision burst", Effects.CollisionBurst, 0.2f, 0),
        ("Dizzy", Effects.Dizzy, 0.8f, 0),
        ("Splash", Effects.Splash, 0.35f, 0),
        ("Dust", Effects.Dust, 0.3f, 0),
        ("Teleport", Effects.Teleport, 0.6f, 0),
        ("Confetti", Effects.Confetti, 1.2f, 0),
    ];

    public static IEnumerable<Exhibit> Played(GameDriver game)
    {
        foreach (var (name, effect, seconds, speed) in effects)
        {
            var carrier = new SceneObject("Carrier") { LocalPosition = stand }.With(new Carrier { MetresASecond = speed });
            var camera = new Camera { Sky = Sky.Studio, Far = 200, Target = new(PictureSize, PictureSize) };
            var (eye, aim) = speed > 0 ? (movingEye, movingAim) : (standingEye, standingAim);
            var view = new SceneObject("View") { LocalPosition = eye * (effect == Effects.Confetti ? 4 : 1) }.With(camera);
            Scenes.Persistent.Add(carrier.Holding(view));
            view.LookAt(carrier.PointToWorld(aim * (effect == Effects.Confetti ? 4 : 1)));
            var played = effect.Instantiate(carrier);
            if (effect == Effects.WaterSpray) played.Get<ParticleEmitter>().RateOverTime = SprayPerSecond;
            game.Seconds(seconds);
            yield return new(name, camera.Target!) { Height = 200 };
            carrier.Destroy();
        }
    }

    sealed class Carrier : Component
    {
        public float MetresASecond { get; init; }

        protected override void OnFrame() => Object.Position += Vector3.Forward * MetresASecond * Clock.Delta;
    }
}
