/*
 * Holds a road's colours and works out which one falls on a given tile or stripe. Named reads an
 * entry from the data file, which is loaded once on first use, and reports a missing livery or a
 * wrong count of stripes as an error at the node concerned. Paving and StripeAt depend only on
 * distance and column, so neighbouring steps agree without shared state.
 */
namespace Content;

/// <summary>The colours of a stage's road, from assets/themes/liveries.yaml.</summary>
sealed record Livery(Colour Road, Colour Stripe, Colour OtherStripe, Colour Trim, Colour Dashes, bool IsPlanked)
{
    static readonly Colour[] rainbow = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Azure, Palette.Purple];
    static readonly Lazy<DataNode> file = new(() => DataNode.Load("themes/liveries.yaml"));

    public static Livery Named(DataNode name)
    {
        var entry = file.Value.Find(name.Text) ?? throw name.Error($"there is no livery \"{name.Text}\"");
        var stripes = entry.Allowing("road", "stripes", "trim", "dashes", "planked")["stripes"];
        return stripes.Items is [var one, var other]
            ? new(entry["road"].Colour, one.Colour, other.Colour, entry["trim"].Colour, entry["dashes"].Colour,
                entry.Find("planked")?.Bool ?? false)
            : throw stripes.Error("expected two colours");
    }

    /// <summary>
    /// The index wraps after six colours, so 7 gives orange. It must not be negative.
    /// </summary>
    public static Colour Rainbow(int index) => rainbow[index % rainbow.Length];

    /// <summary>The road is laid in four columns of tiles, or in planks, so that it can be seen rushing by.</summary>
    public Colour Paving(Section section, int column)
    {
        var row = (int)(section.Distance / Track.Step);
        var colour = section.Piece.Canopy == Canopy.Rainbow ? Colour.Mix(Road, Rainbow(row / 4).Lighter(0.25f), 0.85f) : Road;
        // Planks ignore the column, so a whole row has one shade. For tiles, row 3 is plain in
        // column 1 and lighter in column 0.
        return (row + (IsPlanked ? 0 : column)) % 2 == 0 ? colour : colour.Lighter(IsPlanked ? 0.1f : 0.055f);
    }

    public Colour StripeAt(float distance, float stripeLength) => (int)(distance / stripeLength) % 2 == 0 ? Stripe : OtherStripe;
}
