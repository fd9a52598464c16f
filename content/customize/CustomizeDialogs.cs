/*
 * Builds the templates for the garage and three dialogs that fill the screen. Each builder creates
 * the pieces, stores those that the dialog works with in its fields, and lists them from back to
 * front. Garage starts transparent and rolled up, while the others go through Sheet, which starts
 * them below the screen. Garage and Placed share Tabs for the lists and colour trays, and the
 * dialogs with a model share Preview.
 */
using App;

namespace Content;

/// <summary>The garage, which the home screen opens, and the three plainer dialogs that a scene may offer in its place.</summary>
static class CustomizeDialogs
{
    /// <summary>
    /// The home screen's tile in CustomizeEntry writes out the same key, so change both together.
    /// </summary>
    const string TitleKey = "HOME_CUSTOMIZE";
    const float CloseSize = 130, HeaderHeight = 170;

    /// <summary>One picture, so that it fades as one.</summary>
    static readonly Sprite cross =
        Drawings.Layered(new(100), (Art.Disc(Palette.Stop), new(0, 0, 100, 100)), (Art.Icon("close"), new(21, 17, 58, 58)));

    /// <summary>It is stored rolled up, as its closing leaves it.</summary>
    public static Template Garage() => Dialogs.Custom<NewCustomizeDialog>(dialog =>
    {
        // The closed background is a strip the size of the header. The next lines make it
        // transparent and give it this size, so the stored state agrees with the dialog's field.
        dialog.closeBGSize = new(Screen.Width, HeaderHeight);
        dialog.bg = Ui.Element("Background", new Image { Colour = GarageScreens.Ground with { A = 0 }, HidesWhatIsBehind = true });
        dialog.bgTransform = dialog.bg.UiRect.Sized(dialog.closeBGSize.X, dialog.closeBGSize.Y).At(0, dialog.bgMoveY);

        var preview = Preview(dialog, NewCustomizeDialog.PreviewWidth, NewCustomizeDialog.PreviewHeight);
        // The colour trays come in through Tabs, so they are scaled together with the lists and
        // the preview.
        dialog.content = Ui.Group("Content", [Spotlight(), preview, .. Tabs(dialog)]);
        dialog.content.LocalScale = Vector3.One with { Y = 0 };
        // This must follow the line that fills the content, because the search finds just the
        // scroll views that are in the tree by now.
        dialog.scrollRects = dialog.content.AllInTree<ScrollView>();

        dialog.closeButtonImage = Cross().Coloured(Palette.White with { A = 0 });
        dialog.closeButton = Ui.Pressable(dialog.closeButtonImage).Sounding(BtnSEType.Close);
        // The header is no child of the background, so its alpha is copied from there by
        // FadesWith.
        dialog.headerTransform = Header(dialog.closeButton).With(new FadesWith(dialog.bg));
        return Ui.Group("Body", dialog.bg, dialog.content, dialog.headerTransform);
    });

    /// <summary>For a scene to place under its canvas.</summary>
    public static Template Placed() => Sheet<CustomizeDialog>(dialog =>
    {
        dialog.baseScreenWidth = Screen.Width;
        dialog.closeButton = CloseButton();
        return [Spotlight(), FullPreview(dialog), Ground(GarageScreens.ListHeight), .. Tabs(dialog), TopHeader(dialog.closeButton)];
    });

    /// <summary>
    /// The list and the close button are stored in the dialog's fields while the tree is being put
    /// together, so neither can be moved into a helper without handing the dialog on.
    /// </summary>
    public static Template Accessories() => Sheet<AvatarDialog>(dialog =>
    [
        Spotlight(),
        FullPreview(dialog),
        Ground(GarageScreens.ListHeight)
            .Holding(ItemLists.Scroll(dialog.itemWearButtonList = ItemLists.Accessories(), GarageScreens.ListHeight)),
        TopHeader(dialog.closeButton = CloseButton()),
    ]);

    /// <summary>
    /// There is no preview here, so the ground covers the whole screen. The list stops 200 short of
    /// the top, and the header, 170 high with its middle 100 down, ends at 185.
    /// </summary>
    public static Template Wings() => Sheet<KiteSelectDialog>(dialog =>
    [
        Ground(Screen.Height).Holding(ItemLists.Scroll(dialog.kiteSelectButtonList = ItemLists.Wings(), Screen.Height - 200)),
        TopHeader(dialog.closeButton = CloseButton()),
    ]);

    /// <summary>
    /// The body starts a full screen height below its place, hence out of sight. The callback gets
    /// the new dialog, fills its fields and returns the children.
    /// </summary>
    static Template Sheet<T>(Func<T, IEnumerable<SceneObject>> contents) where T : Corvaly.Dialog, new() =>
        Dialogs.Custom<T>(dialog => Ui.Box("Body", Screen.Width, Screen.Height).At(0, -Screen.Height).Holding(contents(dialog)));

    /// <summary>
    /// The trays follow the screens so that they lie over them.
    /// </summary>
    static SceneObject[] Tabs(TabbedCustomizeDialog dialog) =>
    [
        GarageScreens.Build(dialog),
        dialog.otherColorsItemButton = ColourWidgets.Offer(),
        dialog.colorItemSelector = ColourWidgets.Selector(),
    ];

    /// <summary>
    /// It fills what the list leaves free at the top of the screen and takes the hits that land
    /// there.
    /// </summary>
    static Image Spotlight() =>
        Ui.Picture(Art.Icon("spotlight"), Screen.Width, Screen.Height - GarageScreens.ListHeight).Docked(Anchor.Top).CatchingHits();

    static Image Ground(float height) =>
        Ui.Element("Ground", new Image { Colour = GarageScreens.Ground }).Sized(Screen.Width, height).Docked(Anchor.Bottom);

    /// <summary>
    /// The show and close events go on the dialog's own object, not on the picture. The picture's
    /// middle depends on NewCustomizeDialog.PreviewHeight and not on the height passed in, so the
    /// larger picture of FullPreview, which shrinks about its middle, stays centred on the same
    /// spot.
    /// </summary>
    static RawImage Preview(PreviewDialog dialog, float width, float height)
    {
        dialog.showEvent = dialog.Object.Add<ShowCustomizeWindowEvent>();
        dialog.closeEvent = dialog.Object.Add<CloseCustomizeWindowEvent>();
        dialog.model = Ui.CameraView(width, height).Named("Preview").CatchingHits()
            .At(Anchor.Top, 0, -NewCustomizeDialog.PreviewHeight / 2);
        return dialog.model.With(dialog.modelRotator = new() { rawImage = dialog.model });
    }

    /// <summary>The same view in a picture twice as tall, shrunk to fit above the list.</summary>
    static RawImage FullPreview(PreviewDialog dialog)
    {
        var preview = Preview(dialog, Screen.Width, Screen.Height);
        preview.Object.LocalScale = new(0.54f);
        return preview;
    }

    static UiRect Header(Component closeButton) => Ui.Box("Header", Screen.Width, HeaderHeight).Holding(
        Ui.Title(TitleKey).Aligned(Anchor.Left).Sized(320, 100).Docked(Anchor.Left, Ui.Margin + 8),
        closeButton.Docked(Anchor.Right, -Ui.Margin));

    static UiRect TopHeader(Component closeButton) => Header(closeButton).At(Anchor.Top, 0, -100);

    static Image Cross() => Ui.Picture(cross, CloseSize, CloseSize).Named("CloseButton");

    static DialogButton CloseButton()
    {
        // The inner Add runs before the outer one, so the event is already on the object when the
        // DialogButton that refers to it arrives.
        var button = Ui.Pressable(Cross()).Object;
        return button.Add(new DialogButton { DialogEvent = button.Add<CloseDialogEvent>() });
    }

    /// <summary>Lends a graphic's alpha to everything below this object.</summary>
    sealed class FadesWith(Graphic leader) : Component
    {
        /// <summary>
        /// The group starts with the leader's alpha, so it is right even before the first late
        /// frame.
        /// </summary>
        readonly CanvasGroup group = new() { Alpha = leader.Alpha };

        protected override void OnCreate() => Object.Add(group);

        /// <summary>
        /// Copied late in the frame, so that a change made to the leader earlier in the same frame
        /// shows at once.
        /// </summary>
        protected override void OnLateFrame() => group.Alpha = leader.Alpha;
    }
}
