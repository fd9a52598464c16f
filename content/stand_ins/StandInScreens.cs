/*
 * Puts canvases over the game in answer to four kinds of message, to which Register subscribes.
 * The banner is one canvas that is kept and switched on and off. Ads, review sheets and status
 * panels each get a canvas of their own through ShowUntilOver, which destroys it when the overlay
 * reports that it is over. Show gives them all the same sorting layer, so Order decides which lies
 * on top.
 */
using Device;

namespace Content;

/// <summary>
/// Draws what the stand-ins for outside services put over the game. Like the real ones, they lie above all of its UI.
/// </summary>
static class StandInScreens
{
    const int SortingLayer = 100;
    const float BannerHeight = 120;

    /// <summary>
    /// The values are cast to the canvas order, so their sequence here matters: ad over sheet over
    /// banner.
    /// </summary>
    enum Order { Banner, Sheet, Ad }

    public static void Register()
    {
        // Built when the first visibility message arrives, even one that hides it, and reused from
        // then on.
        var banner = new Lazy<SceneObject>(() => Show("AdBanner", Order.Banner, Banner()));
        Messages.Receive<BannerVisibility>().Subscribe(change => banner.Value.Active = change.IsShown);
        Messages.Receive<AdShow>().Subscribe(ad => ShowUntilOver(ad, Order.Ad, AdCard.Build(ad)));
        Messages.Receive<ReviewSheet>().Subscribe(sheet => ShowUntilOver(sheet, Order.Sheet, Review(sheet)));
        Messages.Receive<AdStatusPanel>().Subscribe(panel => ShowUntilOver(panel, Order.Sheet, Status(panel)));
    }

    public static Button Cross(Overlay overlay, string name, float size)
    {
        var cross = Ui.IconButton("close", Palette.Quiet, size).Named(name);
        // This only asks the overlay to end; the screen itself goes when IsOver turns true.
        cross.Clicked.Subscribe(_ => overlay.Dismiss());
        return cross;
    }

    /// <summary>It lets the pointer through, so that a finger that strays onto it still steers.</summary>
    static SceneObject Banner() => Ui.Picture(Art.Panel(Palette.Ink with { A = 0.55f }, 36), 720, BannerHeight - 36).Holding(
        Ui.Picture(Art.Panel(Palette.White with { A = 0.85f }, 14), 76, 48).Docked(Anchor.Left, 24)
            .Holding(Ui.Plain("<b>AD</b>", 30).Stretched()),
        Ui.Localize(Ui.Plain("", 34), "AD_BANNER").Coloured(Palette.Cloud).Stretched(112, 112, 8, 8)).Docked(Anchor.Bottom, 0, 18);

    static SceneObject Review(ReviewSheet sheet)
    {
        // Starts lowered by its own height of 270, out of view; the tween then lifts it to 130,
        // clear of the 120 kept for the banner.
        var card = Ui.Card(1000, 270).Docked(Anchor.Bottom, 0, -270).Holding(
            PromptDialogs.Stars(84).At(0, 52),
            Ui.Localize(Ui.Plain("", 36), "REVIEW_STAND_IN").Sized(900, 70).At(0, -52),
            Cross(sheet, "ReviewClose", 100).Docked(Anchor.TopRight, -24, -24));
        card.UiRect.TweenAnchoredPosition(Axis.Y, BannerHeight + 10, 0.3f).InRealTime();
        return card;
    }

    static SceneObject Status(AdStatusPanel panel) => Ui.Dimmer().Holding(Ui.Card(Dialogs.CardWidth, 680).Holding(
        Ui.Plain("<b>Ad stand-in</b>", 60).At(Anchor.Top, 0, -100),
        Ui.Plain(panel.Status).Aligned(Anchor.TopLeft).Stretched(80, 80, 190, 60),
        Cross(panel, "StatusClose", 112).Docked(Anchor.TopRight, -30, -30)));

    static void ShowUntilOver(Overlay overlay, Order order, SceneObject contents)
    {
        var screen = Show(overlay.GetType().Name, order, contents);
        screen.Watch(() => overlay.IsOver).Where(isOver => isOver).Subscribe(_ => screen.Destroy());
    }

    static SceneObject Show(string name, Order order, SceneObject contents)
    {
        var canvas = Ui.Canvas(name, (int)order).Holding(contents);
        canvas.SortingLayer = SortingLayer;
        return Scenes.Persistent.Add(canvas);
    }
}
