namespace Corvaly;

/// <summary>Refers to an atlas by its address.</summary>
public sealed record AssetReferenceAtlas(string Address);

/// <summary>Refers to one sprite of an atlas.</summary>
public sealed record AssetReferenceAtlasedSprite(string AtlasAddress, string SubObjectName = "");
