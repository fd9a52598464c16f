using App;

namespace Content;

/// <summary>The stage's number and the camera that films it for the start arch, both out of every other camera's sight.</summary>
static class ArchNumber
{
    const string StudioLayer = "StageNumber";

    /// <summary>Pixels, in the proportions of the arch's screen; here one unit each.</summary>
    const int Width = 360, Height = 220;

    public static StageNumberRenderer Build()
    {
        var renderer = new StageNumberRenderer { StageNumTexture = new(Width, Height) };
        var canvas = Ui.Element("Canvas", new Canvas { IsInWorld = true }).Sized(Width, Height).Holding(
            Ui.Caption("RACE_STAGE", 52).Coloured(Palette.Ice).Sized(Width - 30, 64).At(0, 72),
            renderer.stageNumText = Ui.Label("", 170).Coloured(Palette.Yellow).Sized(Width - 20, 180).At(0, -30));
        canvas.Object.SetLayerOfTree(StudioLayer);

        // With a right angle for its view, a camera half the height away sees exactly the canvas.
        var camera = new SceneObject("Camera") { LocalPosition = new(0, 0, -Height / 2) }
            .With(new Camera { FieldOfView = 90, Sees = LayerMask.Of(StudioLayer), Target = renderer.StageNumTexture });
        return new SceneObject("StageNumber") { LocalPosition = Vector3.Down * 5000 }.Holding(canvas, camera).Add(renderer);
    }
}
