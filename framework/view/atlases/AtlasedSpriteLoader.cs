namespace Corvaly;

/// <summary>Fills an image from an atlas when it is created, and fades it in if the atlas had to be loaded.</summary>
public sealed class AtlasedSpriteLoader : Component
{
    public const float AnimationDuration = 0.3f;

    internal Image target = null!;

    /// <summary>On: the atlas is the shared one of <see cref="SpriteAtlasService"/>. Off: this component holds it itself.</summary>
    internal bool overridable = true;
    internal AssetReferenceAtlasedSprite? assetReference;

    /// <summary>The reference's own, unless another has been set.</summary>
    public string SpriteName { get => field != "" ? field : assetReference?.SubObjectName ?? ""; set; } = "";

    protected override void OnCreate()
    {
        if (Enabled && assetReference is { AtlasAddress: { Length: > 0 } address } && SpriteName != "") LoadAsync(address).Forget();
    }

    async Task LoadAsync(string address)
    {
        var alpha = target.Alpha;
        target.Alpha = 0;
        var atlases = ServiceLocator.Get<SpriteAtlasService>();
        var isHeld = overridable && atlases.IsValid(address);
        var atlas = await (overridable
            ? atlases.LoadAsync(address, DestroyToken)
            : Assets.Load<SpriteAtlas>(address).AddTo(this).ToTask(DestroyToken));
        target.Sprite = atlas.Find(SpriteName);
        _ = target.TweenAlpha(alpha, isHeld ? 0 : AnimationDuration);
    }
}
