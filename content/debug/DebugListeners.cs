using App;

namespace Content;

/// <summary>Where the debug menu's events are heard: in the game scene, on the HUD and on the computer's cars.</summary>
static class DebugListeners
{
    /// <summary>From the rig's pivot. The usual place comes first; then near, far, from above and from the side.</summary>
    static readonly Vector3[] cameraOffsets =
        [new CameraController().Offset, new(0, -1.5f, -7), new(0, 4, -17), new(0, 14, -12), new(9, 0.5f, -6)];

    /// <summary>A root of its own, since a listener that has never been active hears nothing.</summary>
    public static SceneObject InGameScene(GameScenePresenter presenter) => new SceneObject("DebugListeners").With(
        new ShowStageList(), new ShowNumberOfCPInput(), new ShowStartFormationList(), new ShowNPCLevelChangeDialog(),
        new UnlockAllKite(), new UnlockAllAvater(), new UnlockAllBrumble(),
        new SwitchShowResult { result = presenter.raceResult },
        new ChangeCameraOffset { positions = cameraOffsets });

    /// <summary>The recording mode hides every graphic of these pieces, but for the player's rank, which its car hides.</summary>
    public static void HideForRecording<TSwitch>(params IEnumerable<SceneObject> pieces) where TSwitch : AlphaSwitch, new()
    {
        foreach (var graphic in pieces.SelectMany(piece => piece.AllInTree<Graphic>(includeInactive: true)))
        {
            if (graphic.Object.Tag != Tag.PLAYERS_RANK_IMAGE) graphic.With(new TSwitch { target = graphic });
        }
    }

    /// <summary>Add these before <paramref name="labels"/>, so that configuration has the last word in a car's first frame.</summary>
    public static Component[] PlateSwitches(SwitchNPCBillboardUI labels) =>
    [
        new SwitchNPCFaceNameDisplay { target = labels.faceAndNameLabel },
        new SwitchNPCFlagNameDisplay
        {
            target = labels.flagAndNameLabel,
            rankLabelTransform = labels.rankLabelTransform,
            withFlagPos = labels.withFlagPos,
            withoutFlagPos = labels.withOutFlagPos,
        },
    ];
}
