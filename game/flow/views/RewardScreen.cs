/*
 * Scales a panel up to full size with the picture of the item won, and scales it down to nothing
 * to hide it.
 */
namespace App;

/// <summary>The accessory that a challenge race has won.</summary>
public sealed class RewardScreen : Component
{
    internal UiRect screen = null!;
    internal Image itemImage = null!;
    internal float fadeTime = 0.3f;

    public void Show(int itemId)
    {
        screen.Object.TweenScale(1, fadeTime);
        itemImage.Sprite = CustomItemDataManager.Instance().GetRewardSample(itemId);
    }

    public void Hide() => screen.Object.TweenScale(0, fadeTime);
}
