/*
 * Steps through the atlas one page a frame while playing, wraps at the end, and gives the mesh a
 * new material for each step. A page's texture is made when first shown and kept in pages, so
 * later rounds reuse it.
 */
namespace App;

/// <summary>A flip book on a mesh: the next picture of an atlas in every frame.</summary>
public sealed class SpriteAnimation3D : Component
{
    internal MeshRenderer target = null!;
    internal Material originMaterial = Material.Default;
    internal SpriteAtlas spriteAtlas = null!;

    /// <summary>The pictures are called this, followed by five digits.</summary>
    internal string baseName = "";

    internal bool autoPlay;

    Texture?[] pages = [];
    int index;
    bool isPlaying;

    public void Play() => isPlaying = true;

    /// <summary>
    /// The index is kept, so Play goes on from the same page.
    /// </summary>
    public void Stop() => isPlaying = false;

    public void CreateMaterial() =>
        target.Material = originMaterial with { Texture = pages[index] ??= Page(), Blending = Blending.Alpha };

    protected override void OnCreate()
    {
        // The count of all the atlas's pictures sets the length, so they must be numbered from
        // 00000 without gaps, or Page throws.
        pages = new Texture?[spriteAtlas.SpriteNames.Count()];
        CreateMaterial();
        if (autoPlay) Play();
    }

    protected override void OnFrame()
    {
        if (!isPlaying) return;
        // With 12 pages, 11 is followed by 0.
        index = (index + 1) % pages.Length;
        CreateMaterial();
    }

    protected override void OnDestroy() => target.Material = Material.Default;

    PixelTexture Page()
    {
        var name = FormattableString.Invariant($"{baseName}{index:D5}");
        var picture = spriteAtlas.Find(name) ?? throw new AssetException($"The atlas \"{spriteAtlas.Name}\" has no \"{name}\".");
        return picture.ToTexture((int)picture.Size.X, (int)picture.Size.Y);
    }
}
