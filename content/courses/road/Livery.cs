namespace Content;

/// <summary>The colours of a stage's road, from assets/themes/liveries.yaml.</summary>
sealed record Livery(Colour Road, Colour Stripe, Colour OtherStripe, Colour Trim, Colour Dashes)
{
    static readonly Lazy<DataNode> file = new(() => DataNode.Load("themes/liveries.yaml"));

    public static Livery Named(DataNode name)
    {
        var entry = file.Value.Find(name.Text) ?? throw name.Error($"there is no livery \"{name.Text}\"");
        var stripes = entry.Allowing("road", "stripes", "trim", "dashes")["stripes"];
        return stripes.Items is [var one, var other]
            ? new(entry["road"].Colour, one.Colour, other.Colour, entry["trim"].Colour, entry["dashes"].Colour)
            : throw stripes.Error("expected two colours");
    }

    public Colour StripeAt(float distance, float stripeLength) => (int)(distance / stripeLength) % 2 == 0 ? Stripe : OtherStripe;
}
