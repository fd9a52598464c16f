/*
 * Builds the ranking dialog from two lists of frames: three podium steps, and four versions of the
 * player's own row, one for each medal and one without. Podium and OwnRow create the frames and
 * the textures for their figures, and Step and Row lay out a single frame. Both use Figure, which
 * puts a posed driver and a camera behind a picture and links them to the frame. Names and times
 * start empty.
 */
using App;

namespace Content;

/// <summary>A challenge race's ranking: three drivers on a podium, and the player's own row below.</summary>
static class RankingDialog
{
    const float PodiumHeight = 800, StepWidth = 250, FigureWidth = 330, FigureHeight = 440, RowHeight = 200, PortraitSize = 160;

    /// <summary>
    /// The index is the rank less one, so the winner comes first and stands in the middle. Steps
    /// are 250 wide and 256 apart, which leaves gaps of 6. The colours serve the own row too.
    /// </summary>
    static readonly (float X, float Height, Colour Colour)[] steps =
        [(0, 330, Palette.Gold), (-256, 292, Palette.Silver), (256, 256, Palette.Tan)];

    public static Template Template() => Dialogs.Card<ChallengeStageRankingDialog>(dialog =>
    [
        Ui.Title("CHALLENGE_RANKING"),
        dialog.rankingFrame = Podium(),
        dialog.selfRankFrame = OwnRow(),
        dialog.closeButton = Dialogs.CloseButton().Object
            .Add(new DialogButton { DialogEvent = dialog.Object.Add<CloseChallengeStageRankingEvent>() }),
    ], header: Palette.Purple);

    static ChallengeRankingFrameList Podium()
    {
        // Frames and textures match by index, and each texture has the size of its figure's
        // picture, so that the figure isn't stretched.
        var list = new ChallengeRankingFrameList
        {
            rankFrames = [.. steps.Select((step, index) => Step(index + 1, step.Height, step.Colour).Docked(Anchor.Bottom, step.X))],
            renderTargets = [.. steps.Select(_ => new RenderTexture((int)FigureWidth, (int)FigureHeight))],
        };
        // Reversed so that the winner is added last and lies on top. The figures are 330 wide at a
        // spacing of 256, so neighbours overlap by 74. The list itself stays in rank order.
        return Ui.Element("Podium", list).Sized(Ui.ContentWidth, PodiumHeight).Holding(
        [
            Ui.Picture(Art.Panel(Palette.Ice, 48), 0, 0).Stretched(0, 0, 0, 40),
            Ui.Icon("rays", Ui.ContentWidth).At(0, 60),
            .. list.rankFrames.AsEnumerable().Reverse(),
        ]);
    }

    static RankingFrame Step(int rank, float height, Colour colour)
    {
        var frame = Ui.Element($"Rank{rank}", new RankingFrame()).Sized(StepWidth, height);
        // The medal's offset follows the step's height: 330 puts it 114 below the top, 256 puts it
        // 77 below. Name and time are measured from the bottom, so they line up on all three
        // steps.
        return frame.Holding(
            Ui.Card(StepWidth, height, colour),
            Figure(frame, FigureWidth, FigureHeight, aimHeight: 1.3f, distance: 5.6f).At(Anchor.Top, 0, FigureHeight / 2 - 26),
            Ui.Picture(RankMedals.Race.Find($"{rank}"), 96, 96).At(Anchor.Top, 0, -(height - 110) / 2 - 4),
            frame.nameText = Ui.Label("", 44).Sized(StepWidth - 24, 54).At(Anchor.Bottom, 0, 102),
            frame.timeText = Ui.Label("", 44).Sized(StepWidth - 24, 54).At(Anchor.Bottom, 0, 52));
    }

    static ChallengeRankingSelfRankFrame OwnRow()
    {
        // Lazy, and spread once below: walking it again would build further rows with figures of
        // their own.
        var placed = steps.Select((step, index) => Row(RankMedals.Race.Find($"{index + 1}")!, step.Colour));
        // Indexes 0 to 2 carry the medals for ranks 1 to 3, and index 3 is for any other place.
        // All four rows fill the same area and there is one texture for them, so they are
        // alternatives.
        var own = new ChallengeRankingSelfRankFrame
        {
            selfRankFrames = [.. placed, Row(Unplaced, Palette.Choice)],
            renderTarget = new((int)PortraitSize, (int)PortraitSize),
        };
        return Ui.Element("Own", own).Sized(Ui.ContentWidth, RowHeight).Holding([.. own.selfRankFrames]);
    }

    static Sprite Unplaced => Drawings.Layered(new(200),
        (Art.Disc(Palette.Steel), new(0, 0, 200, 200)), (Art.Lettering(() => "-", 200, 160), new(0, 6, 200, 160)));

    /// <summary>
    /// The card fills the row, but the line stops short of the bottom by the depth of the card's
    /// edge, so that its content centres on the face.
    /// </summary>
    static RankingFrame Row(Sprite medal, Colour colour)
    {
        var frame = Ui.Element("Row", new RankingFrame()).Stretched();
        return frame.Holding(Ui.Card(0, 0, Palette.Cream, colour).Stretched(), Ui.Group("Line",
            Ui.Picture(medal, 110, 110).Docked(Anchor.Left, 28),
            Figure(frame, PortraitSize, PortraitSize, aimHeight: 1.7f, distance: 2.7f).Docked(Anchor.Left, 144, -2),
            frame.nameText = Ui.Label("", 54).Aligned(Anchor.Left).Sized(260, 70).Docked(Anchor.Left, 310),
            frame.timeText = Ui.Label("", 60).Aligned(Anchor.Right).Coloured(Palette.Yellow)
                .Sized(176, 76).Docked(Anchor.Right, -32)).Stretched(0, 0, 0, Art.Edge));
    }

    /// <summary>
    /// The picture of a frame's figure, and behind it the figure and its camera. There a canvas unit is a metre, so the frames
    /// stand far out of each other's sight. The aim and the distance are in metres.
    /// </summary>
    static RawImage Figure(RankingFrame frame, float width, float height, float aimHeight, float distance)
    {
        var figure = DriverFigure.Standing(FigureCharts.Preview);
        var (custom, skin) = (figure.Get<CharacterCustom>(), figure.GetInTree<MeshRenderer>());
        // Ties the figure's costume and mesh to this frame, so each frame needs a figure of its
        // own.
        figure.Add(new RankingNPC { rankingFrame = frame, custom = custom, meshRenderer = skin });
        frame.rankingCamera = RewardStudio.CameraOn(Vector3.Up * aimHeight, pitch: 0, distance, yaw: 190);
        var studio = new SceneObject("Studio").Holding(figure, frame.rankingCamera);
        // Comes after the figure and the camera are inside, since setting the layer of the tree
        // reaches only what it already holds.
        studio.SetLayerOfTree(Layer.SAMPLE_MODEL);
        // The picture starts fully transparent and has to be faded in before the figure can be
        // seen.
        return frame.model = Ui.CameraView(width, height).Coloured(Palette.White with { A = 0 }).Holding(studio);
    }
}
