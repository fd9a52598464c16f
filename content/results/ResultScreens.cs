/*
 * Assembles the result screen and hands its parts to the components that drive them. Build returns
 * one group with the home card, the race result and the two gauge dialogs. The methods create a
 * component first and then assign its fields inside the call to Holding, so that a part is
 * attached and referenced in one step. RaceResult finally passes its buttons on to the UIView.
 */
using App;

namespace Content;

/// <summary>The results of a race, and the home screen's offers. Their models stand in a <see cref="RewardStudio"/>.</summary>
static class ResultScreens
{
    /// <summary>
    /// Shared by the prize cards and the flat panel, so that heading and row come to rest at the
    /// same heights in both.
    /// </summary>
    const float PrizeHeadingY = 480, PrizeRowY = 90;

    public static UiRect Build(GameScenePresenter presenter, UIView view, RewardStudio studio)
    {
        studio.AddSurpriseSamples();
        // The home card is one object known to both the view and the presenter.
        return Ui.Group("Results",
            view.homeRewardButton = presenter.homeRewardButton = HomeOffers.Card(studio),
            presenter.raceResult = RaceResult(view, studio),
            GaugeRewardDialogs.Wings(studio),
            GaugeRewardDialogs.Vehicles(studio));
    }

    /// <summary>
    /// The sliding heading is nested in an element of full width. A caller can place the outer
    /// element, as a dialog or a column does, without touching the offset that the heading slides
    /// by.
    /// </summary>
    public static GaugeItemButtonParent GaugeHeading()
    {
        var heading = RewardWidgets.Heading("REWARD_GAUGE_FULL", Palette.Magenta, "star").Lowered(0, 0);
        return Ui.Element("Heading", new GaugeItemButtonParent { gaugeRewardParent = heading, group = heading.Group })
            .Sized(Screen.Width, RewardWidgets.HeadingHeight).Holding(heading);
    }

    static RaceResult RaceResult(UIView view, RewardStudio studio)
    {
        // The filter is made along with the component because Buttons and FlatPanel below both
        // receive it.
        var result = Ui.Element("RaceResult", new RaceResult { filter = RewardWidgets.Celebration().Hidden() }).Stretched();
        // The slots are assigned inside the last argument, so the result, its panel and, further
        // down, the view all hold the same three cards.
        result.Holding(
            result.filter,
            result.resultRank = Rank(),
            result.gaugeMeterParent = RewardGauges.Centre(result),
            result.sideGaugeMeterParent = RewardGauges.Side(result),
            result.buttons = Buttons(result.filter, studio),
            result.rewardView = FlatPanel(result.filter, result.kiteRewardButtons = RewardCards.Three("Slot", RewardCards.Flat)));

        (view.resultNextButton, view.rewardCancelButton) = (result.buttons.nextButton, result.buttons.cancelButton);
        // The view's lists are extended and not replaced: each gains the cards of this build.
        view.rewardButtons.AddRange(result.kiteRewardButtons);
        view.resultRewardButtons.AddRange(result.buttons.prizeButtons);
        view.kiteGaugeRewardButtons.AddRange(result.buttons.kiteGaugeRewardButtons);
        view.brumbleGaugeRewardButtons.AddRange(result.buttons.brumbleGaugeRewardButtons);
        return result;
    }

    static ResultRank Rank()
    {
        var rank = RaceHud.ResultRank().At(Anchor.Top, 0, -420);
        var rays = RewardWidgets.Rays(760, Palette.Yellow, 0.8f);
        rank.rankParent.Holding(rays);
        // First among its siblings, so that the rays lie behind the rank.
        rays.Object.SiblingIndex = 0;
        return rank;
    }

    static RaceResultButtons Buttons(SceneObject filter, RewardStudio studio)
    {
        // The card lists must be filled before Holding runs, since the rows there take their cards
        // from them. Wing and Vehicle run once per card, and each run asks the studio for a place
        // or a stand.
        var buttons = Ui.Element("Buttons", new RaceResultButtons
        {
            filter = filter,
            gliderModel = RewardStudio.GliderRig,
            prizeButtons = RewardCards.Three("Prize", RewardCards.Prize),
            kiteGaugeRewardButtons = RewardCards.Three("Wing", () => RewardCards.Wing(studio)),
            brumbleGaugeRewardButtons = RewardCards.Three("Vehicle", () => RewardCards.Vehicle(studio)),
        });
        // Both prize headings rest on the same spot, above the row of cards, so they can be read
        // only one at a time. The wing row and the vehicle row start hidden in one column below
        // the gauge heading.
        return buttons.Stretched().Holding(
            buttons.prizeParent = Ui.Element("Prizes", new PrizeItemButtonParent()).Holding(
                buttons.topPrizeLabel = PrizeHeading("REWARD_TOP_PRIZE", Palette.Red, "trophy"),
                buttons.effortPrizeLabel = PrizeHeading("REWARD_EFFORT_PRIZE", Palette.Blue, "heart"),
                RewardCards.Row("Cards", buttons.prizeButtons).At(0, PrizeRowY)),
            Ui.Column(50,
                buttons.gaugeRewardParent = GaugeHeading(),
                buttons.kiteGaugeRewardParent = RewardCards.Row("Wings", buttons.kiteGaugeRewardButtons).Hidden(),
                buttons.brumbleGaugeRewardParent = RewardCards.Row("Vehicles", buttons.brumbleGaugeRewardButtons).Hidden()).At(0, 50),
            buttons.nextButton = RewardWidgets.DeclineButton("ResultNext"),
            buttons.cancelButton = RewardWidgets.DeclineButton("CancelReward"));

        static SlideUI PrizeHeading(string key, Colour colour, string icon) =>
            RewardWidgets.Heading(key, colour, icon).Lowered(0, PrizeHeadingY);
    }

    /// <summary>Its label comes down from above the screen, and its slots up from below.</summary>
    static RewardView FlatPanel(SceneObject filter, List<KiteRewardButton> slots)
    {
        // Positions come in pairs, a start one screen height away and a resting place.
        // RewardCards.Flat puts a KiteRewardView on the same object as each button, which is what
        // the lookup here relies on.
        var panel = Ui.Element("RewardView", new RewardView
        {
            filter = filter,
            slideDuration = 0.15f,
            kiteRewardViews = slots.ConvertAll(slot => slot.Object.Get<KiteRewardView>()),
            prizeLabelInitPos = new(0, Screen.Height, 0),
            prizelabelDestPos = new(0, PrizeHeadingY, 0),
            kiteRewardParentInitPos = new(0, -Screen.Height, 0),
            kiteRewardparentDestPos = new(0, PrizeRowY, 0),
        });
        // The label and the row are placed at the start positions given above. Change both
        // together, or the first slide begins with a jump.
        panel.Stretched().Holding(
            panel.bigLight = Light(1700, Palette.Yellow),
            panel.smallLight = Light(1200, Palette.White),
            panel.label = RewardWidgets.Heading("REWARD_BONUS", Palette.Magenta, "gift").With(new CanvasGroup { Alpha = 0 })
                .Resting(0, Screen.Height).Object.Get<Image>(),
            panel.kiteRewardParent = RewardCards.Row("Slots", slots).At(0, -Screen.Height),
            panel.cancelButton = RewardWidgets.DeclineButton("Cancel"));
        return panel;

        static Image Light(float size, Colour colour)
        {
            // Centred on the row of slots, and scaled to zero so that it stays unseen until
            // something enlarges it.
            var light = Ui.Icon("rays", size).Coloured(colour with { A = 0.5f }).At(0, PrizeRowY);
            light.Object.LocalScale = Vector3.Zero;
            return light;
        }
    }
}
