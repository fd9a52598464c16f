namespace App;

/// <summary>Keeps a frame a little larger than another rectangle.</summary>
public sealed class FilterScale : Component
{
    const float Enlargement = 1.2f;

    internal UiRect rect = null!, reference = null!;

    protected override void OnCreate()
    {
        Follow(reference.SizeDelta);
        this.Watch(() => reference.SizeDelta).Subscribe(Follow).AddTo(this);
    }

    void Follow(Vector2 size) => rect.SizeDelta = size * Enlargement;
}
