/*
 * Builds the race cars as templates, each starting from Chassis.Build and adding what drives it,
 * tracks its progress and shows its rank. The player's car gets user controls and leaves here with
 * its body frozen. The computer's car and the challenge rival share BuildComputer, which adds the
 * AI, name plates and a floating medal. Only the former then goes through WithLabelSwitch, which
 * searches the finished tree for those labels; the rival changes its layer instead.
 */
using App;

namespace Content;

/// <summary>The cars of a race: one <see cref="Chassis"/>, with the player's controls or a computer driver.</summary>
public static class Cars
{
    /// <summary>In miles an hour. Every course is drawn to this scale.</summary>
    public const float TopSpeed = 110;

    public static Template Player { get; } = new(BuildPlayer);
    public static Template Computer { get; } = new(() => WithLabelSwitch(BuildComputer()));
    public static Template ChallengeRival { get; } = new(BuildChallengeRival);

    static SceneObject BuildPlayer()
    {
        // Chassis.Build comes first because the kite, glider and body fetched below are already on
        // the car when it returns.
        var controller = Chassis.Build("Player", Tag.PLAYER, pivotHeight: -Const.PLAYERS_ORIGIN_VERTICAL_DIFF);
        var (car, body) = (controller.Object, controller.Object.Get<Body>());

        // The stick is live during the countdown.
        body.Frozen = Freeze.All;
        var jumper = car.Add(new CarJumper { rb = body });
        var rank = car.Add(new Rank { rankSpriteAtlas = RankMedals.Race, carController = controller });
        return car.With(
            new CarUserControl { m_Car = controller, kite = car.Get<Kite>(), glider = car.Get<GliderController>(), jumper = jumper },
            new CarProgress { carController = controller, rankComp = rank, isPlayer = true },
            new SwitchPlayerRankLabelDrawing { target = rank });
    }

    static SceneObject BuildComputer()
    {
        var controller = Chassis.Build("AIPlayer", Tag.AI_PLAYER, pivotHeight: 0);
        var (car, wheels) = (controller.Object, controller.m_WheelColliders);
        // The AI and the WaypointProgressTracker must be given this same object, since it is what
        // links the route to the steering.
        var target = car.AddChild("WaypointTarget");
        var driver = car.Add(new StandardCarAIControl
        {
            m_Target = target,
            wheels = wheels,
            kite = car.Get<Kite>(),

            // Slight in a bend, but a car that has been spun round must crawl, or it cannot turn back between the rails.
            m_CautiousSpeedFactor = 0.12f,
            m_CautiousMaxAngle = 140,
            m_CautiousAngularVelocityFactor = 8,
            m_SteerSensitivity = 0.06f,
            m_AccelSensitivity = 0.12f,
            m_BrakeSensitivity = 0.05f,
            m_LateralWanderSpeed = 0.25f,
        });
        car.Get<Driver>().flagAndName = Plates(car);
        var medal = FloatingMedal(car);
        var rank = car.Add(new Rank { rankLabel = medal, rankSpriteAtlas = RankMedals.Race, isCP = true, carController = controller });
        return car.With(
            // Aiming at a point any nearer makes the car weave.
            new WaypointProgressTracker { target = target, wheels = wheels, pointToPointThreshold = 16 },
            new CarProgress { carController = controller, aIControl = driver, rankComp = rank },
            new RemoveCustomItem { target = car.Get<Driver>() },
            new SwitchRankLabelDrawing { target = rank });
    }

    static SceneObject BuildChallengeRival()
    {
        var car = BuildComputer();
        // Moves just the car's own object, which carries the body and the box collider.
        // RaceContent separates this layer from Layer.CAR, so rival and player drive through each
        // other.
        car.Layer = Layer.GHOST;
        return car;
    }

    static SceneObject WithLabelSwitch(SceneObject car)
    {
        // The medal's canvas is active, so a plain search finds it. The plates may be inactive,
        // hence includeInactive for those two. The medal's height is read from where FloatingMedal
        // put it: 3.8 with the flag, lowered to 3.4 without.
        var medal = car.GetInTree<RankLabel>();
        var labels = new SwitchNPCBillboardUI
        {
            rankLabel = medal,
            rankLabelTransform = medal.UiRect,
            flagAndNameLabel = car.GetInTree<FlagAndName>(includeInactive: true),
            faceAndNameLabel = car.GetInTree<FaceAndName>(includeInactive: true),
            withFlagPos = medal.Object.LocalPosition,
            withOutFlagPos = medal.Object.LocalPosition with { Y = 3.4f },
        };
        return car.With(DebugListeners.PlateSwitches(labels)).With(labels);
    }

    static SceneObject Plates(SceneObject car)
    {
        var plates = NamePlates.Build();
        plates.SetParent(car);
        plates.LocalPosition = new(0, 2.9f, 0);
        return plates;
    }

    static Image FloatingMedal(SceneObject car)
    {
        // A picture 100 units wide, scaled by 1.15 / 100 = 0.0115, comes out 1.15 metres wide.
        const float Units = 100, Metres = 1.15f;
        var medal = Ui.Picture(null, Units, Units).Coloured(Palette.White with { A = 0 });
        var canvas = Ui.Element("RankLabel", new Canvas { IsInWorld = true, MaxDistance = 110 }).Holding(medal);
        canvas.With(new RankLabel { rect = canvas.UiRect }).Object.SetParent(car);
        // The race camera leaves out the UI layer, so the whole tree moves to the default one.
        // This has to follow Holding, or the medal would be missed.
        canvas.Object.SetLayerOfTree(LayerMask.DefaultLayer);
        (canvas.Object.LocalPosition, canvas.Object.LocalScale) = (new(0, 3.8f, 0), new(Metres / Units));
        return medal;
    }
}
