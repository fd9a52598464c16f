/*
 * Builds a drivable scene in one constructor call and keeps the parts a caller needs to inspect
 * it. The kart, the portrait texture and its view come from property initialisers, which run
 * before the constructor body, so the body can place them, hang two cameras on the kart and wire
 * the button. Clicks changes only through that button's subscription.
 */
using Content;

namespace Tests;

/// <summary>A small world that uses every layer of the engine: a kart on a hilly road, a camera in a card, and a button.</summary>
sealed class ProvingGround
{
    const int Stretches = 150;
    const float StretchMetres = 4, HalfWidth = 6;

    public ProvingGround()
    {
        var road = Road();
        SceneObject.Spawn("Road").With(new MeshRenderer { Mesh = road }, new MeshCollider { Mesh = road });
        Scenes.Active.Add(Part("Sea", new(0, -8, 0), Shapes.Box(new(4000, 1, 4000)), Palette.Azure, Shading.Water));
        Scenes.Active.Add(Kart.Object);
        Watch(new(0, 4.5f, -10), new() { Sky = new() });
        // Sees only the kart's layer and draws into Portrait, which the card's view shows; 960 by
        // 800 is twice the view's 480 by 400, so the picture keeps its shape.
        Watch(new(4, 2, 3), new() { Target = Portrait, FieldOfView = 45, Sees = LayerMask.Of("Kart") });

        View.Texture = Portrait;
        var caption = Ui.Label("Go! 出発 出发 啟程 출발", 70).Stretched(20, 20, 0, 16);
        Button = Ui.Pressable(Ui.Picture(Art.Pill(Palette.Go), 900, 170)).Holding(caption).At(Anchor.Bottom, 0, 180);
        Button.Clicked.Subscribe(_ => Clicks++);
        Scenes.Active.Add(Ui.Root(Ui.Card(520, 440).Docked(Anchor.TopLeft, 40, -40).Holding(View), Button));
    }

    public Body Kart { get; } = BuildKart();
    public RenderTexture Portrait { get; } = new(960, 800);
    public RawImage View { get; } = Ui.CameraView(480, 400);
    public Button Button { get; }
    public int Clicks { get; private set; }

    /// <summary>
    /// Runs from 0 to 3 metres and repeats about every 56.5: 0 at z = 0, where the kart starts, and
    /// 3 near z = 28.3.
    /// </summary>
    public static float RoadHeight(float z) => 1.5f * (1 - MathF.Cos(z / 9));

    static Mesh Road()
    {
        var road = new MeshBuilder();
        for (var i = -5; i < Stretches; i++)
        {
            // The first stretches have negative numbers, and -5 % 2 is -1 in C#, so a test for 1
            // would miss the odd ones.
            var (near, far, isOdd) = (i * StretchMetres, (i + 1) * StretchMetres, i % 2 != 0);
            Strip(-HalfWidth, 1 - HalfWidth, isOdd ? Palette.Red : Palette.White);
            Strip(1 - HalfWidth, HalfWidth - 1, isOdd ? Palette.Steel : Palette.Steel.Darker(0.05f));
            Strip(HalfWidth - 1, HalfWidth, isOdd ? Palette.Red : Palette.White);

            // Neighbouring stretches take the height at the same z, so their edges meet without a
            // step.
            void Strip(float left, float right, Colour colour) => road.Face(colour, new(left, RoadHeight(near), near),
                new(left, RoadHeight(far), far), new(right, RoadHeight(far), far), new(right, RoadHeight(near), near));
        }
        return road.Build();
    }

    static Body BuildKart()
    {
        var size = new Vector3(1.4f, 0.6f, 2.4f);
        var kart = new SceneObject("Kart") { LocalPosition = new(0, 0.2f, 0) }
            .With(new Body { Mass = 1000, Drag = 0.3f }, new BoxCollider { Centre = new(0, 0.7f, 0), Size = size })
            .With(new StepSmoothing(), new GroundShadow { Size = new(2.6f, 3.6f) })
            .Holding(Part("Body", new(0, 0.7f, 0), Shapes.Box(size, 0.25f, 3), Palette.Red))
            .Holding(Part("Head", new(0, 1.35f, -0.2f), Shapes.Sphere(0.42f), Palette.Yellow));
        // Torque is drawn once, so all four wheels pull alike.
        var (tyre, torque) = (Shapes.Cylinder(0.36f, 0.3f).Placed(Matrix4x4.CreateRotationZ(MathF.PI / 2)), Dice.Range(400f, 500f));
        for (var i = 0; i < 4; i++)
        {
            // Whole-number division pairs the wheels: i = 3 gives x = 0.8 and z = -0.85.
            kart.Holding(Part("Wheel", new(i % 2 * 1.6f - 0.8f, 0.36f, 0.85f - i / 2 * 1.7f), tyre, Palette.Charcoal)
                .With(new RayWheel { Radius = 0.36f, MotorTorque = torque }));
        }
        kart.AddChild("Exhaust", new(0, 0.1f, -1.4f)).Holding(Effects.TyreSmoke.Build(), Effects.TyreMark.Build());
        // Comes after the parts are attached, so that the layer reaches them too.
        kart.SetLayerOfTree("Kart");
        return kart.Get<Body>();
    }

    static SceneObject Part(string name, Vector3 position, Mesh mesh, Colour colour, Shading shading = Shading.Lit) =>
        new SceneObject(name) { LocalPosition = position }
            .With(new MeshRenderer { Mesh = mesh.Painted(colour, Paint.Fixed), Material = new() { Shading = shading, Gloss = 0.5f } });

    void Watch(Vector3 from, Camera camera) =>
        Kart.Object.AddChild("Camera", from).With(camera).LookAt(Kart.Object.Position + Vector3.Up);
}
