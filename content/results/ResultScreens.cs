using App;

namespace Content;

/// <summary>The results of a race, and the home screen's offers.</summary>
static class ResultScreens
{
    public static UiRect Build(GameScenePresenter presenter, UIView view) => Ui.Group("Results",
        presenter.resultRank = RaceHud.ResultRank(),
        view.rewardCancelButton = Ui.TapArea("Cancel").Hidden(),
        view.resultNextButton = Ui.TapArea("Next").Hidden(),
        view.homeRewardButton = Ui.Element("Offer", new VideoAdButton { button = new() }));
}
