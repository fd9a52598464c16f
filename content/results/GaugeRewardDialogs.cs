using App;

namespace Content;

/// <summary>The two dialogs that offer a gauge's cards outside the result screen. They stay in their scene when closed.</summary>
static class GaugeRewardDialogs
{
    /// <summary>Over the scene's own canvas, and under every dialog that the dialog service opens.</summary>
    const int SortingOrder = 100;

    public static SceneObject Wings(RewardStudio studio) => Build<KiteGaugeRewardDialog>(
        RewardCards.Three("Wing", () => RewardCards.Wing(studio)),
        new ShowKiteGaugeRewardWindowEvent(), new CloseKiteGaugeRewardWindowEvent());

    public static SceneObject Vehicles(RewardStudio studio) => Build<BrumbleGaugeRewardDialog>(
        RewardCards.Three("Vehicle", () => RewardCards.Vehicle(studio)),
        new ShowBrumbleGaugeRewardWindowEvent(), new CloseBrumbleGaugeRewardWindowEvent());

    static SceneObject Build<T>(List<GaugeItemButton> cards, ShowGaugeRewardWindowEvent shown, DialogEvent closed)
        where T : GaugeRewardDialog, new() => Dialogs.Custom<T>(dialog =>
    {
        var row = new GaugeRewardButtons
        {
            gaugeRewardButtons = cards,
            isBrumble = cards[0].Type == ButtonType.BrumbleGaugeReward,
            gliderModel = RewardStudio.GliderRig,
            gaugeItemButtonParent = ResultScreens.GaugeHeading().At(0, 380),
            gaugeRewardParent = RewardCards.Row("Cards", cards),
            cancelButton = dialog.cancelButton = RewardWidgets.DeclineButton("Cancel").At(0, -400),
        };
        (dialog.showEvent, dialog.closeEvent, dialog.gaugeRewardButtons) = (shown, closed, [.. cards]);
        (dialog.AutoDestroyOnClosed, dialog.SortingOrder) = (false, SortingOrder);
        dialog.gaugeReward = Ui.Group("Panel", row.gaugeItemButtonParent, row.gaugeRewardParent, row.cancelButton)
            .With(row).Hidden().Object.Add(new GaugeReward { buttons = row });

        // The dialog service's background is not there for a dialog that it did not open.
        var dimmer = Ui.Dimmer();
        dimmer.CatchesHits = false;
        dialog.With(shown, closed).Holding(dimmer);
        return Ui.Box("Body", Screen.Width, Screen.Height).Holding(dialog.gaugeReward);
    }).Build();
}
