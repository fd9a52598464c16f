namespace Corvaly;

/// <summary>An icon loader whose address is empty until somebody sets it.</summary>
public class AppIconTextureLoader : IconTextureLoaderBase;

public interface IAppUpdateAssetsLoader : IIconTextureLoader;

public sealed class AppUpdateAssetsLoader : IconTextureLoaderBase, IAppUpdateAssetsLoader;
