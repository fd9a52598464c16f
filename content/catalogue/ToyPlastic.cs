namespace Content;

/// <summary>The shiny finish of vehicles and wings.</summary>
static class ToyPlastic
{
    const float Gloss = 0.35f;

    /// <summary>In the "main" and "accent" colours of a table's row.</summary>
    public static Material In(DataNode row) => new() { Colour = row["main"].Colour, Accent = row["accent"].Colour, Gloss = Gloss };
}
