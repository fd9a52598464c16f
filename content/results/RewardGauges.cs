/*
 * Builds a wing gauge and a vehicle gauge for each of two holders, and stores them in the
 * RaceResult that is passed in. Dial and Column draw the two looks but fill the same fields of
 * GaugeMeter, so one component can drive either. Hidden then gives a gauge its kind, its place and
 * its slide time, and switches it off.
 */
using App;

namespace Content;

/// <summary>The wing gauge and the vehicle gauge: as two dials in the middle of the screen, and as two columns at its sides.</summary>
static class RewardGauges
{
    const float SlideSeconds = 0.25f;
    const float DialSize = 380, DialY = 600, ColumnX = 440, ColumnY = 200;

    /// <summary>
    /// The two gauges stand at the same distance left and right of the middle, the wing gauge on
    /// the left.
    /// </summary>
    public static GaugeMeterParent Centre(RaceResult result) => Holder("Gauges", isSide: false, DialY).Holding(
        result.kiteGauge = Hidden(Dial("wing", Palette.Azure), -RaceResult.GaugeOffset, isBrumble: false),
        result.brumbleGauge = Hidden(Dial("car", Palette.Teal), RaceResult.GaugeOffset, isBrumble: true));

    public static GaugeMeterParent Side(RaceResult result) => Holder("SideGauges", isSide: true, ColumnY).Holding(
        result.sideKiteGauge = Hidden(Column("wing", Palette.Azure), -ColumnX, isBrumble: false),
        result.sideBrumbleGauge = Hidden(Column("car", Palette.Teal), ColumnX, isBrumble: true));

    /// <summary>Rests at that height, and rises from there where a gauge shows alone.</summary>
    static GaugeMeterParent Holder(string name, bool isSide, float y)
    {
        // Holder and gauges are hidden separately, so both must be switched on before a gauge
        // shows.
        var holder = Ui.Element(name, new GaugeMeterParent { slideDuration = SlideSeconds, isSideGauge = isSide }).Hidden();
        holder.Resting(0, y);
        return holder;
    }

    /// <summary>
    /// Needs a gauge whose flashImage is already set, as Dial and Column leave it. The names repeat
    /// in both holders, so a search by name has to start from the right holder.
    /// </summary>
    static GaugeMeter Hidden(GaugeMeter gauge, float x, bool isBrumble)
    {
        (gauge.isBrumbleGauge, gauge.slideDuration, gauge.flashImage.Alpha) = (isBrumble, SlideSeconds, 0);
        gauge.Lowered(x, 0);
        return gauge.Named(isBrumble ? "BrumbleGauge" : "KiteGauge").Hidden();
    }

    static GaugeMeter Dial(string icon, Colour colour)
    {
        // Drawn in a square of 100. Between the pale disc with its outline, which ends at 33, and
        // the edge of the dark disc at 44, a dark groove stays open for the ring.
        var face = Art.Shape(new(100), default, $"""
            <circle cx="50" cy="52.5" r="47" fill="{Art.Hex(Art.EdgeOf(Palette.Cloud))}"/>
            <circle cx="50" cy="50" r="47" fill="#FFFFFF"/>
            <circle cx="50" cy="50" r="44" fill="{Art.Hex(Palette.Ink)}"/>
            <circle cx="50" cy="50" r="32" fill="{Art.Hex(Pale(colour))}" stroke="#FFFFFF" stroke-width="2"/>
            """);
        // The gold stroke covers 34 to 43, one unit clear of the groove on either side. The yellow
        // one covers 37.2 to 42.2, so gold remains as its border. The ring is a picture of its own
        // so that it can be filled in part over the face.
        var ring = Art.Shape(new(100), default, $"""
            <circle cx="50" cy="50" r="38.5" fill="none" stroke="{Art.Hex(Palette.Gold)}" stroke-width="9"/>
            <circle cx="50" cy="50" r="39.7" fill="none" stroke="{Art.Hex(Palette.Yellow)}" stroke-width="5"/>
            """);
        var gauge = Ui.Element("Gauge", new GaugeMeter()).Sized(DialSize, DialSize);
        gauge.Holding(
            gauge.baseImage = Ui.Picture(face, DialSize, DialSize),
            gauge.bar = Ui.Picture(ring, DialSize, DialSize),
            gauge.icon = Ui.Icon(icon, 150).At(0, 32),
            gauge.percentage = Ui.Label("", 62).Sized(180, 76).At(0, -64),
            gauge.flashImage = Starburst(DialSize * 1.7f));
        gauge.bar.Fill = Fill.Clockwise;
        return gauge;
    }

    static GaugeMeter Column(string icon, Colour colour)
    {
        const float Width = 84, Height = 520, Badge = 150;
        var gauge = Ui.Element("Gauge", new GaugeMeter()).Sized(Width, Height);
        var trough = Art.Shape(new(Width, Height), default, $"""
            <rect x="4" y="4" width="{Width - 8}" height="{Height - 8}" rx="{Width / 2 - 4}"
                  fill="{Art.Hex(Palette.Ink)}" stroke="#FFFFFF" stroke-width="7"/>
            """);
        // The bar is inset by 13, and its radius of 84 / 2 - 13 = 29 keeps its round ends parallel
        // to those of the trough. The flash shares the anchor and offset of the badge, so it
        // bursts there and not in the middle of the column.
        gauge.Holding(
            gauge.baseImage = Ui.Picture(trough, Width, Height),
            gauge.bar = Ui.Picture(Art.Panel(Palette.Yellow, Width / 2 - 13), 0, 0).Stretched(13),
            gauge.icon = Ui.Picture(RewardArt.Stamp(icon, Pale(colour)), Badge, Badge).At(Anchor.Top, 0, Badge / 3),
            gauge.percentage = Ui.Label("", 56).Sized(170, 70).At(Anchor.Bottom, 0, -44),
            gauge.flashImage = Starburst(Badge * 2.2f).At(Anchor.Top, 0, Badge / 3));
        gauge.bar.Fill = Fill.Upwards;
        return gauge;
    }

    static Colour Pale(Colour colour) => Colour.Mix(colour, Palette.White, 0.55f);

    /// <summary>
    /// The white circle takes up 58 percent of the picture. At 380 * 1.7 = 646 it is about 375
    /// across, nearly the whole dial; at 150 * 2.2 = 330 it is about 191 and covers the badge.
    /// </summary>
    static Image Starburst(float size) => Ui.Picture(
        Drawings.Layered(new(100),
            (Art.Icon("glow"), new(0, 0, 100, 100)),
            (Art.Icon("rays"), new(0, 0, 100, 100)),
            (Art.Circle(Palette.White), new(21, 21, 58, 58))),
        size, size);
}
