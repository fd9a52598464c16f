using App;
using Content;

namespace Tests;

/// <summary>A built stage in its environment, with the player's car frozen on the grid and computer cars ready to drive.</summary>
sealed class TestStage
{
    readonly TestRun run;

    /// <param name="pieces">What follows the opening straight. Plain road then makes up the course's length.</param>
    public TestStage(TestRun run, string pieces, StageTheme theme = StageTheme.Ocean, int rivals = 2)
        : this(run, File(pieces, theme), theme, rivals)
    {
    }

    public TestStage(TestRun run, DataNode file, StageTheme theme, int rivals, int seed = 1)
    {
        this.run = run;
        SampleData.Load();
        TestTrack.LoadLooks();
        GameContent.Register();
        Scenes.Active.Add(Ui.Root(RaceHud.RankBar(), RaceHud.DebugRank()));

        (Track, Stage) = (new(new(file)), Stage.Build(file, seed));
        Scenes.Active.Add(Stage.Root);
        Course = Stage.Root.Child(Const.CHECK_POINTS_NAME).Get<WayPointList>();
        Environment = Environments.Of(theme).Instantiate(Stage.Root.Child(Const.STAGE_ENV_NAME));
        Stage.DeadZone.ObservePlayersDead(theme, Environment);

        var generator = Stage.Root.Get<CarsGenerator>();
        generator.GenerateStartPos(rivals);
        run.Await(generator.GeneratePlayersCar(include: rivals == 1, default));
        for (var index = 0; index < rivals; index++) run.Await(generator.GenerateNPCsCar(index, default));
        run.Frames(3);
    }

    public Stage Stage { get; }
    public Track Track { get; }
    public WayPointList Course { get; }
    public SceneObject Environment { get; }

    /// <summary>The given pieces start on line 4.</summary>
    public static DataNode File(string pieces, StageTheme theme = StageTheme.Ocean) => DataNode.Parse($$"""
        theme: {{theme}}
        road:
        - straight: { length: 120 }
        {{pieces}}
        - straight: { length: 440 }
        - straight: { length: 440 }
        """, "test.yaml");

    /// <summary>Sets a car down at rest, beside or above the middle of the road, free to move.</summary>
    public StandardCarController Put(int car, float distance, float x = 0, float y = 0)
    {
        var (controller, section) = (TestTrack.Car(car), Track.At(distance));
        var body = controller.Object.Get<Body>();
        (body.Frozen, body.Velocity, controller.Object.Rotation) = (Freeze.None, Vector3.Zero, section.Rotation);
        controller.Object.Position = section.At(x, y - controller.carOrigin.LocalPosition.Y);
        run.Frames(3);
        return controller;
    }
}
