namespace Corvaly;

/// <summary>Loads what a dialog shows.</summary>
public interface IAssetsLoader
{
    Task LoadAssetsAsync(CancellationToken ct);

    void UnlaodAssets();
}

/// <summary>Loads one icon.</summary>
public interface IIconTextureLoader : IAssetsLoader
{
    string IconTextureAddress { get; set; }

    /// <summary>None until it is loaded, and for an empty address.</summary>
    Texture? IconTexture { get; }
}

/// <summary>Shows a texture that somebody else loads.</summary>
public interface ITextureApplier
{
    void ApplyTexture(Texture? texture);
}

/// <summary>Marks a dialog that shows the application's icon.</summary>
public interface IAppIconTextureApplier : ITextureApplier;
