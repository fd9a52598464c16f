namespace Corvaly;

/// <summary>Fills an image from an atlas when it is created, and fades it in if the atlas had to be loaded.</summary>
public sealed class AtlasedSpriteLoader : Component
{
    public const float AnimationDuration = 0.3f;

    internal Image target = null!;

    /// <summary>On: the atlas is the shared one of <see cref="SpriteAtlasService"/>. Off: this component holds it itself.</summary>
    internal bool overridable = true;
    internal AssetReferenceAtlasedSprite? assetReference;

    AssetHandle<SpriteAtlas>? handle;

    /// <summary>Read once, when the object is created.</summary>
    public string SpriteName
    {
        get => field != "" ? field : assetReference?.SubObjectName ?? "";
        set => (field, assetReference) = (value, assetReference is null ? null : assetReference with { SubObjectName = value });
    } = "";

    public void ReleaseHandleIfNeeded()
    {
        handle?.Dispose();
        handle = null;
    }

    protected override void OnCreate()
    {
        if (!Enabled || assetReference is not { AtlasAddress: { Length: > 0 } address } || SpriteName == "") return;
        var alpha = target.Alpha;
        target.Alpha = 0;
        (overridable ? LoadFromSpriteAtlasServiceAsync(address, alpha) : LoadFromAssetReferenceAsync(address, alpha)).Forget();
    }

    protected override void OnDestroy() => ReleaseHandleIfNeeded();

    async Task LoadFromSpriteAtlasServiceAsync(string address, float alpha)
    {
        var atlases = ServiceLocator.Get<SpriteAtlasService>();
        var seconds = atlases.IsValid(address) ? 0 : AnimationDuration;
        Reveal(await atlases.LoadAsync(address, DestroyToken), alpha, seconds);
    }

    /// <summary>After a failed load the image fades in empty.</summary>
    async Task LoadFromAssetReferenceAsync(string address, float alpha)
    {
        var load = handle = Assets.Load<SpriteAtlas>(address);
        try
        {
            await load;
        }
        finally
        {
            if (!load.IsReleased) Reveal(load.Result, alpha, AnimationDuration);
        }
    }

    void Reveal(SpriteAtlas? atlas, float alpha, float seconds)
    {
        target.Sprite = atlas?.Find(SpriteName);
        target.TweenAlpha(alpha, seconds);
    }
}
