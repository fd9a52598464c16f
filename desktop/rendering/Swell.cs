namespace Desktop;

/// <summary>A tile of rolling heights, from which the water shader makes its waves.</summary>
static class Swell
{
    const int Size = 128;

    /// <summary>Whole numbers of crests across and down the tile, so that it joins up with itself.</summary>
    static readonly (int Across, int Down, float Phase)[] waves =
        [(1, 4, 0.1f), (-3, 5, 0.7f), (5, 3, 0.35f), (-2, 7, 0.9f), (6, -2, 0.55f), (4, 8, 0.2f), (-7, 4, 0.45f)];

    public static PixelTexture Heights => field ??= PixelTexture.Painted(Size, Size, HeightAt, repeats: true);

    static Colour HeightAt(int x, int y)
    {
        var sum = waves.Sum(wave => MathF.Sin(((float)(wave.Across * x + wave.Down * y) / Size + wave.Phase) * MathF.Tau));
        var height = 0.5f + 0.65f * sum / waves.Length;
        return new(height, height, height);
    }
}
