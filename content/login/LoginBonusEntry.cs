using App;

namespace Content;

/// <summary>The home screen's button for the daily login bonus. It hangs from the level gauge, and is hidden with it.</summary>
static class LoginBonusEntry
{
    const float BalloonWidth = 230, BalloonHeight = 84;

    public static Button Build(GameScenePresenter presenter, UIView view) => view.loginBonus =
        HomeScreen.Tile("HOME_LOGIN_BONUS", "gift", Palette.Teal).Holding(
            view.logInBonusNotification = Ui.Badge().At(Anchor.TopRight, -12, -12).Hidden(),
            view.speechBalloon = Ui.Picture(Balloon, BalloonWidth, BalloonHeight).Named("Countdown").At(Anchor.Bottom, 0, -44).Holding(
                Ui.Icon("clock", 44).At(-78, -8),
                presenter.remainingTimeToLogInBonus = Ui.Label("", 34).Aligned(Anchor.Left).Sized(160, 44).At(30, -8)));

    static Sprite Balloon => Art.Shape(new(BalloonWidth, BalloonHeight), default, $"""
        <path d="M34 18H99L115 2L131 18H196A32 32 0 0 1 196 82H34A32 32 0 0 1 34 18z" fill="{Art.Hex(Palette.Ink)}" fill-opacity="0.6"/>
        """);
}
