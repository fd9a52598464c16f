/*
 * Defines the templates for the cells of the five lists, and the tick and video tag that other
 * widgets borrow. Each template stacks a card, a well, a picture wrapped by Button, and then
 * hidden marks, so later pieces lie over earlier ones. The marks carry names from constants, by
 * which they can be found in a built cell; renaming or dropping one breaks such a lookup. Square
 * cells have a separate frame and tick, while tall ones join the two.
 */
using App;

namespace Content;

/// <summary>The cells of the garage's lists: a white card, the "Button" with the picture, and the marks that lie over it.</summary>
static class ItemCells
{
    /// <summary>
    /// The extra Art.Edge makes up for the one that Face leaves free at the bottom. With insets of
    /// 12, the picture in a square cell is 210 by 210.
    /// </summary>
    public static readonly Vector2 Square = new(234, 234 + Art.Edge), Tall = new(234, 350);

    /// <summary>
    /// Panels inside the card use Radius - Inset = 28, so their corners run parallel to the card's.
    /// The frame reaches 6 beyond the card and has a radius of 46 for the same reason.
    /// </summary>
    const float Radius = 40, Inset = 12;

    static readonly Sprite card = Art.Card(Palette.White, radius: Radius), frame = Art.Frame(Palette.Yellow, Radius + 6, 14);
    static readonly Sprite checkDisc = Art.Disc(Palette.Go), well = Art.Panel(Palette.Ice, Radius - Inset);

    /// <summary>What stands for an item that is still to be found.</summary>
    public static Sprite Unknown { get; } = Art.Shape(new(100), default, $"""
        <rect width="100" height="100" rx="13" fill="{Art.Hex(Palette.Cloud)}"/>
        <path d="M38 39a12 12 0 1 1 18 10.5Q50 53 50 59M50 72.5v0.1" fill="none" stroke="{Art.Hex(Palette.Silver)}"
              stroke-width="9" stroke-linecap="round"/>
        """);

    public static Template Accessory { get; } = new(() => Pictured("Accessory"));
    public static Template Wing { get; } = new(() => Pictured("Wing"));

    /// <summary>
    /// The well lies behind, and the button is a separate picture without a sprite, so a vehicle
    /// can be shown over the well.
    /// </summary>
    public static Template Vehicle { get; } = new(() =>
        Card("Vehicle", Square).Holding(Face(Ui.Picture(well, 0, 0)), Button(Face(Ui.Picture(null, 0, 0))), Frame(), Check()));

    /// <summary>
    /// The picture is 290 wide on a card of 234, so it spills over both sides and Button gives it a
    /// target of its own.
    /// </summary>
    public static Template Skin { get; } = new(() => Card("Skin", Tall).Holding(
        Face(Ui.Picture(well, 0, 0)),
        Button(Ui.Picture(null, 290, 290).At(0, 8)),
        Veil().Named(Const.UNLOCK_COVER_NAME),
        VideoTag().Named(Const.ADS_IMAGE_NAME).Hidden(),
        FramedCheck()));

    public static Template Dance { get; } = new(() => Card("Dance", Tall).Holding(
        Face(Ui.Picture(Art.Panel(Palette.Lilac, Radius - Inset), 0, 0)),
        Button(Ui.CameraView(DanceSelectButtonList.PictureWidth * 0.9f, DanceSelectButtonList.PictureHeight * 0.9f).At(0, 8)),
        Veil().Named(DanceSelectEvent.FilterName),
        VideoTag().Named(Const.PRIZE_ITEM_AD_BUTTON_NAME).Hidden(),
        FramedCheck()));

    /// <summary>Says that a video pays for what it lies on.</summary>
    public static Image VideoTag() =>
        Ui.Picture(Art.Pill(Palette.Prize), 150, 84).At(Anchor.Bottom, 0, 66).Holding(Ui.Icon("video", 64).At(0, 4));

    /// <summary>
    /// The icon keeps its proportions at any size: a tick of 64 holds an icon of about 36, raised
    /// by about 2.6.
    /// </summary>
    public static Image Tick(float size) =>
        Ui.Picture(checkDisc, size, size).Holding(Ui.Icon("check", size * 0.56f).At(0, size * 0.04f));

    static Image Card(string name, Vector2 size) => Ui.Picture(card, size.X, size.Y).Named(name);

    static Image Face(Image picture) => picture.Stretched(Inset, Inset, Inset, Inset + Art.Edge);

    /// <summary>
    /// Here the face is the button and the base image at once, and the item's picture is the sample
    /// inside it.
    /// </summary>
    static Image Pictured(string name)
    {
        var (face, sample) = (Face(Ui.Picture(well, 0, 0)), Ui.Picture(null, 0, 0).Named("Sample").Stretched(10));
        face.Holding(sample).With(new ItemWearButtonImage { ButtonRenderer = face, baseImage = face, sample = sample });
        return Card(name, Square).Holding(Button(face), Frame(), Check());
    }

    /// <summary>A picture may be wider than its card, but catches taps only over the card.</summary>
    static Button Button(Graphic picture)
    {
        var button = Ui.Pressable(picture.Named(CellList.ButtonName)).Sounding(BtnSEType.Tap);
        if (picture.UiRect.SizeDelta.X <= Tall.X) return button;
        // The wide picture stops catching hits, and the invisible child, 234 by 350, catches them
        // for the button instead.
        picture.CatchesHits = false;
        return button.Holding(Ui.Element("Target", new Corvaly.InvisibleRaycastTarget()).Sized(Tall.X, Tall.Y));
    }

    static Image Frame() => Ui.Picture(frame, 0, 0).Named(Const.ITEM_RECT_NAME).Stretched(-6).Hidden();

    static Image Check() => Tick(76).Named(Const.ITEM_CHECK_NAME).At(Anchor.TopRight, -30, -30).Hidden();

    /// <summary>
    /// The second name replaces the frame's own, and the tick is its child, so showing this one
    /// object shows both. A tall cell thus has no object called ITEM_RECT_NAME.
    /// </summary>
    static Image FramedCheck() => Frame().Named(Const.ITEM_CHECK_NAME).Holding(Tick(76).At(Anchor.TopRight, -36, -36));

    /// <summary>
    /// The caller names it, since skins and dances use different names for their veil.
    /// </summary>
    static Image Veil() => Face(Ui.Picture(Art.Panel(Palette.Ink with { A = 0.12f }, Radius - Inset), 0, 0)).Hidden()
        .Holding(Ui.Icon("lock", 64).At(Anchor.TopRight, -34, -36));
}
