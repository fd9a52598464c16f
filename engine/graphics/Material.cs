namespace Engine;

public enum Shading { Lit, Unlit, Water }

public enum Blending { Opaque, Alpha, Additive }

/// <summary>How a surface looks. It never changes, so it can be shared freely: recolour with a <c>with</c> copy.</summary>
public sealed record Material
{
    public static Material Default { get; } = new();

    /// <summary>Multiplies vertices painted <see cref="Paint.Main"/>. Its alpha applies to the whole surface.</summary>
    public Colour Colour { get; init; } = Colour.White;

    /// <summary>Multiplies vertices painted <see cref="Paint.Accent"/>.</summary>
    public Colour Accent { get; init; } = Colour.White;

    public Texture? Texture { get; init; }

    /// <summary>Texture widths a second.</summary>
    public Vector2 TextureScroll { get; init; }

    public Shading Shading { get; init; }
    public Blending Blending { get; init; }
    public bool IsTwoSided { get; init; }

    /// <summary>The strength of the sun's highlight, in 0..1.</summary>
    public float Gloss { get; init; }

    /// <summary>The share of pixels left out, in 0..1: see-through without sorting.</summary>
    public float Dither { get; init; }
}
