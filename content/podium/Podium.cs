using App;

namespace Content;

/// <summary>
/// The finish ceremony's set, in the goal line's frame: a row of numbered steps with the winner's in the middle, facing away
/// from the line. Each car parks behind its step, and the camera swings round to see the driver against the course.
/// </summary>
public static class Podium
{
    const int Places = 20, ChallengePlaces = 2;

    // In metres.
    const float RowZ = 35, ParkZ = 29.5f, StepPitch = 2.8f, StepSide = 2.5f, LowStep = 0.8f;
    const float MetresPerLabelUnit = 0.01f, ReadableMetres = 60;

    static readonly (float Height, Colour Colour)[] medalSteps = [(1.7f, Palette.Gold), (1.35f, Palette.Silver), (1.05f, Palette.Tan)];
    static readonly Colour[] festive = [Palette.Azure, Palette.Pink, Palette.Green, Palette.Purple, Palette.Coral];

    /// <summary>A sleeping "Goal", still without its tag and trigger.</summary>
    public static Goal Build(bool isChallenge)
    {
        var root = new SceneObject("Goal");
        var path = root.AddChild("DollyPath").Add(new DollyPath { Bow = new(6.5f, 2.8f, 0) });
        var goal = root.Add(new Goal
        {
            isChallengeMode = isChallenge,
            path = path,
            virtualCamera = root.AddChild("GoalCamera").Add(new DollyCamera { Path = path, SunDirection = new(0.3f, 0.6f, 0.75f) }),
            cameraMoveDuration = 1.1f,
            cameraRelativePos = new(0, 0.8f, 8.2f),
            virtualCameraScreenYFinalVal = 0.67f,
            flagAndNamePosition = new(0, 2.1f, 0),
            danceTimeline = Timelines.Leap,
            returnTimeline = Timelines.Departure,
            jumpAnimationClips = StandingClips.Leaps,
            confetti = Effects.Confetti.Build(),
        });
        (goal.confetti.Active, goal.confetti.LocalPosition) = (false, new(0, 0, RowZ));

        var places = isChallenge ? ChallengePlaces : Places;
        for (var place = 0; place < places; place++) AddAnchors(goal, place);
        root.Holding(goal.confetti, Steps(places));

        // In a challenge the player has the middle step whoever won, so the steps carry no numbers.
        if (!isChallenge) root.Holding(Numbers());
        return goal;
    }

    static void AddAnchors(Goal goal, int place)
    {
        var anchors = goal.Object.AddChild($"Place{place + 1}", new(StepX(place), 0, 0));
        var seat = VehicleLayout.SeatPivot + Vector3.Forward * ParkZ;
        var spot = new Vector3(0, Step(place).Height + VehicleLayout.SeatPivot.Y, RowZ);
        goal.parkPositions.Add(anchors.AddChild("Park", new(0, -Const.PLAYERS_ORIGIN_VERTICAL_DIFF, ParkZ)));
        goal.jumpBeginTransforms.Add(anchors.AddChild("JumpBegin", seat));
        goal.jumpEndTransforms.Add(anchors.AddChild("JumpEnd", spot));
        goal.charParentTransforms.Add(anchors.AddChild("Character", seat));
        goal.cameraTargetTransforms.Add(anchors.AddChild("CameraTarget", spot));
    }

    /// <summary>The second stands to the winner's left as the camera sees them, the third to the right, and so on outward.</summary>
    static float StepX(int place) => (place + 1) / 2 * (place % 2 == 1 ? StepPitch : -StepPitch);

    static (float Height, Colour Colour) Step(int place) =>
        place < medalSteps.Length ? medalSteps[place] : (LowStep, festive[place % festive.Length]);

    static SceneObject Steps(int places)
    {
        var (bay, balloons) = (Models.Get("podium/bay").Mesh, Models.Get("podium/balloons").Mesh);
        var builder = new MeshBuilder();
        for (var place = 0; place < places; place++)
        {
            var ((height, colour), x) = (Step(place), StepX(place));
            var block = Shapes.Box(new(StepSide, height, StepSide), round: 0.14f).Painted(colour);
            builder.Append(block, Matrix4x4.CreateTranslation(x, height / 2, RowZ));
            builder.Append(Models.Get("podium/top").Mesh, Matrix4x4.CreateTranslation(x, height, RowZ));
            builder.Append(bay, Matrix4x4.CreateTranslation(x, 0, RowZ));

            // Balloons stand behind every second gap, and none behind the winner.
            if (place == 0 || place % 4 is 1 or 2) continue;
            builder.Append(balloons, Matrix4x4.CreateTranslation(x - MathF.CopySign(StepPitch / 2, x), 0, RowZ - 1.6f));
        }
        return new SceneObject("Steps")
            .With(new MeshRenderer { Mesh = builder.Build(), MaxDistance = 300, Material = new() { Gloss = 0.2f } });
    }

    static SceneObject Numbers()
    {
        var labels = Enumerable.Range(0, Places).Select(place => Ui.Label($"{place + 1}", 30 + 42 * Step(place).Height).Sized(200, 160)
            .At(-StepX(place) / MetresPerLabelUnit, Step(place).Height / 2 / MetresPerLabelUnit).Object);
        var board = Ui.Element("Numbers", new Canvas { IsInWorld = true, MaxDistance = ReadableMetres }).Holding(labels).Object;
        (board.LocalEuler, board.LocalScale) = (new(0, 180, 0), new(MetresPerLabelUnit));
        board.SetLayerOfTree(LayerMask.DefaultLayer);
        var holder = new SceneObject("Front") { LocalPosition = new(0, 0, RowZ + StepSide / 2 + 0.03f) };
        return holder.Holding(board);
    }
}
