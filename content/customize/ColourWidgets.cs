/*
 * Builds the two hidden trays and the wells and swatches stacked in them. Offer and Selector each
 * make a tray parked one tray's width off the left edge, fill it from the top with Well, and
 * return the component they add to the tray's object. CustomizeDialogs stores both components on
 * the dialog. The pictures for the items start without a sprite.
 */
using App;

namespace Content;

/// <summary>The two trays that slide in beside the preview: an accessory's other colours on offer, or to choose from.</summary>
static class ColourWidgets
{
    /// <summary>
    /// Swatches lie 178 - 164 = 14 apart. Three of them end 24 + 3 * 178 - 14 = 544 down, which
    /// leaves 38 free at the foot of the selector's tray of 582.
    /// </summary>
    const float TrayWidth = 214, SwatchSize = 164, SwatchPitch = 178, Radius = 44;

    /// <summary>From the top of the screen to a tray's middle.</summary>
    const float Drop = 490;

    /// <summary>
    /// The get event is one instance in two roles: the offer holds it as a field and the tray
    /// carries it as a component, so both must be given the same object. The 140 added to two
    /// pitches makes room under the wells for the video tag.
    /// </summary>
    public static OtherColorsItemButton Offer()
    {
        var offer = new OtherColorsItemButton { getEvent = new() };
        offer.icons = [.. Enumerable.Range(0, ColorItemSelector.VariantsShown).Select(_ => Ui.Picture(null, 0, 0).Stretched(12))];
        var tray = Tray("ColourOffer", 2 * SwatchPitch + 140)
            .Holding(offer.icons.Select((icon, place) => Well(place).Holding(icon).Object))
            .Holding(ItemCells.VideoTag().Sized(SwatchSize, 92).At(Anchor.Bottom, 0, 78));
        offer.button = Ui.Pressable(tray).Sounding(BtnSEType.Tap);
        return tray.With(offer.getEvent).Object.Add(offer);
    }

    /// <summary>
    /// The component comes first, because the assignments among the arguments of Holding do two
    /// jobs: they fill its three fields and hang the same swatches in the tray, from the top down.
    /// </summary>
    public static ColorItemSelector Selector()
    {
        var selector = Tray("Colours", 3 * SwatchPitch + 48).Object.Add<ColorItemSelector>();
        return selector.Holding(
            selector.baseItem = Swatch(0), selector.firstOtherItem = Swatch(1), selector.secondOtherItem = Swatch(2));
    }

    /// <summary>Its card reaches beyond the screen's edge, so only two corners show.</summary>
    static Graphic Tray(string name, float height) => Ui.Element(name, new Corvaly.InvisibleRaycastTarget())
        .Sized(TrayWidth, height).Docked(Anchor.TopLeft, -TrayWidth, height / 2 - Drop).Hidden()
        .Holding(Ui.Picture(Art.Card(Palette.White, radius: Radius), 0, 0).Stretched(-2 * Radius, 0, 0, 0));

    /// <summary>
    /// Place 0 starts 24 below the tray's top and place 2 starts 24 + 2 * 178 = 380 below it.
    /// </summary>
    static Image Well(int place) =>
        Ui.Picture(Art.Panel(Palette.Ice, 30), SwatchSize, SwatchSize).Docked(Anchor.Top, 0, -24 - place * SwatchPitch);

    /// <summary>
    /// The well is the button, the parent of sample and tick, and the object that carries the
    /// event. The tick is held after the sample so that it lies over it.
    /// </summary>
    static ChangeColorItemButton Swatch(int place)
    {
        var face = Well(place).Named($"Swatch{place}");
        var swatch = new ChangeColorItemButton
        {
            button = Ui.Pressable(face).Sounding(BtnSEType.Tap),
            sample = Ui.Picture(null, 0, 0).Stretched(12),
            checkIcon = ItemCells.Tick(64).Named(Const.ITEM_CHECK_NAME).At(Anchor.TopRight, -16, -20).Hidden(),
            changeItemEvent = face.Object.Add<ChangeColorItem>(),
        };
        face.Holding(swatch.sample, swatch.checkIcon)
            .With(new SelectColorButtonImage { ButtonRenderer = face, baseImage = swatch.sample });
        return face.Object.Add(swatch);
    }
}
