using App;

namespace Content;

/// <summary>The home screen's button for the daily login bonus. It hangs from the level gauge, and is hidden with it.</summary>
static class LoginBonusEntry
{
    public static Button Build(GameScenePresenter presenter, UIView view) => view.loginBonus =
        HomeScreen.Tile("HOME_LOGIN_BONUS", "gift", Palette.Teal).Holding(
            view.logInBonusNotification = Ui.Badge().At(Anchor.TopRight, -12, -12),
            view.speechBalloon = Ui.Box("Countdown", 0, 0));
}
