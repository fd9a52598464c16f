/*
 * Picks the sprite for a rank's coins and fades it together with the icon; hiding is the same fade
 * in zero seconds.
 */
namespace App;

/// <summary>A badge with the coins that a rank earns.</summary>
public sealed class ResultCoin : Component
{
    const float FadeInSeconds = 0.5f;

    internal Image icon = null!, number = null!;
    internal List<Sprite> coinNumberList = [];

    /// <summary>
    /// Rank 1 takes sprite 0, and a rank past the end takes the last sprite. An empty list throws,
    /// as Clamp rejects a maximum below its minimum.
    /// </summary>
    public void ChangeNumber(int rank) => number.Sprite = coinNumberList[Math.Clamp(rank - 1, 0, coinNumberList.Count - 1)];

    public Task Show() => Fade(1, FadeInSeconds);

    public Task Hide() => Fade(0, 0);

    Task Fade(float alpha, float seconds) =>
        Task.WhenAll(icon.TweenAlpha(alpha, seconds).AsTask(), number.TweenAlpha(alpha, seconds).AsTask());
}
