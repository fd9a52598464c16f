using SkiaSharp;

namespace Engine;

/// <summary>Distances from a rectangle's four edges.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    /// <summary>Both edges of each axis together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>A part of a texture. <paramref name="Uv"/> starts at its top left corner.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv);

/// <summary>A picture for the UI: a texture, or a drawing that is rasterised at the size it is shown.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture) => (Texture, Size) = (texture, new(texture.Width, texture.Height));

    /// <summary><paramref name="draw"/> paints into 0..size, y down.</summary>
    internal Sprite(Vector2 size, Action<SKCanvas> draw) => (Size, Draw) = (size, draw);

    public string Name { get; set; } = "";

    /// <summary>None for a drawing.</summary>
    public Texture? Texture { get; }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>With a border, an image stretches only the sprite's middle and keeps its corners.</summary>
    public Insets Border { get; init; }

    internal Action<SKCanvas>? Draw { get; }

    /// <summary>A drawing as a texture of its own, for use on a mesh.</summary>
    public PixelTexture ToTexture(int width, int height, bool repeats = false)
    {
        var target = new PixelTexture(width, height) { Repeats = repeats };
        RasterCache.Paint(target, new(0, 0, width, height), Size, Draw ?? throw new InvalidOperationException("Not a drawing."));
        return target;
    }

    /// <summary>The pixels for showing the sprite at <paramref name="magnification"/> times its size.</summary>
    internal TextureRegion Region(float magnification) =>
        Texture is null ? RasterCache.Current.Of(this, magnification) : new(Texture, new(0, 0, 1, 1));

    public override string ToString() => Name;
}

/// <summary>Sprites by name, made when first asked for.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<string> spriteNames, Func<string, Sprite> make)
{
    readonly Dictionary<string, Sprite?> sprites = spriteNames.ToDictionary(each => each, Sprite? (_) => null);

    public string Name => name;
    public IEnumerable<string> SpriteNames => sprites.Keys;

    public Sprite? Find(string spriteName)
    {
        if (!sprites.TryGetValue(spriteName, out var sprite) || sprite is not null) return sprite;
        sprite = make(spriteName);
        sprite.Name = spriteName;
        return sprites[spriteName] = sprite;
    }
}
