/*
 * Resolves an address through two override tables, loads the atlas and keeps its handle so that
 * the atlas can be given back. SpriteAtlasService calls it for a key it does not hold yet, and
 * returns the atlas when that key is released. Overrides are read as a load starts, so a later one
 * leaves loaded atlases alone.
 */
namespace Corvaly;

/// <summary>How <see cref="SpriteAtlasService"/> gets its atlases. An override by reference wins over one by address.</summary>
public interface ISpriteAtlasLoader
{
    void OverrideWithAddress(string targetAddress, string newAdress);

    void OverrideWithReference(string targetAddress, AssetReferenceAtlas newReference);

    Task<SpriteAtlas> CreateSpriteAtalasTask(string address);

    void ReleaseSpriteAtlas(SpriteAtlas spriteAtlas);
}

/// <summary>Loads atlases by address.</summary>
public sealed class DefaultSpriteAtlasLoader : ISpriteAtlasLoader
{
    readonly Dictionary<string, string> overridenAddresses = [];
    readonly Dictionary<string, AssetReferenceAtlas> overridenReferences = [];
    readonly List<AssetHandle<SpriteAtlas>> claims = [];

    public IReadOnlyDictionary<string, string> OverridenAddresses => overridenAddresses;

    public void OverrideWithAddress(string targetAddress, string newAdress) => overridenAddresses[targetAddress] = newAdress;

    public void OverrideWithReference(string targetAddress, AssetReferenceAtlas newReference) =>
        overridenReferences[targetAddress] = newReference;

    public async Task<SpriteAtlas> CreateSpriteAtalasTask(string address)
    {
        // With "A" overridden to "B" by address and to "C" by reference, "C" is loaded. The result
        // is not looked up again, so overrides do not chain.
        var claim = Assets.Load<SpriteAtlas>(
            overridenReferences.GetValueOrDefault(address)?.Address ?? overridenAddresses.GetValueOrDefault(address, address));
        var atlas = await claim;
        claims.Add(claim);
        return atlas;
    }

    public void ReleaseSpriteAtlas(SpriteAtlas spriteAtlas)
    {
        // Throws if no claim holds this atlas. If two addresses led to the same atlas, one claim
        // goes per call.
        var claim = claims.First(each => each.Result == spriteAtlas);
        claims.Remove(claim);
        claim.Dispose();
    }
}
