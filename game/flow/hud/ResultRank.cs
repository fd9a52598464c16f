namespace App;

/// <summary>The big number of the place in which the player finished.</summary>
public sealed class ResultRank : Component
{
    internal SpriteAtlas numbers = null!;
    internal List<Sprite> suffixList = [];
    internal Image number = null!;
    internal SceneObject rankParent = null!;
    internal float fadeDuration = 0.3f, overflowScale = 1.5f, shrinkDuration = 3;

    public void ChangeTexture(int rank) => number.Sprite = GetNumberTexture(rank);

    public Sprite? GetNumberTexture(int rank) => numbers.Find(FormattableString.Invariant($"rank{rank:000}"));

    public Sprite GetSuffixTexture(int rank) => suffixList[Math.Clamp(rank - 1, 0, suffixList.Count - 1)];

    public Task FadeIn() => Animate(1, overflowScale);

    public void GraduallyShrink() => ScaleRank(1, shrinkDuration).Forget();

    public Task Hide() => Animate(0, 0);

    /// <summary>Hidden at once, with whatever fade or shrink was under way stopped.</summary>
    public void HideAtOnce()
    {
        Tween.KillAllOf(rankParent);
        Tween.KillAllOf(number);
        (number.Alpha, rankParent.LocalScale) = (0, Vector3.Zero);
    }

    /// <summary>Takes over from a shrink that is still going on, which would otherwise bring a hidden number back.</summary>
    public Task ScaleRank(float value, float time)
    {
        Tween.KillAllOf(rankParent);
        return rankParent.TweenScale(value, time).AsTask();
    }

    public Task FadeNumber(float value, float time) => number.TweenAlpha(value, time).AsTask();

    /// <summary>The suffix is part of the number's picture, and has nothing to fade.</summary>
    public Task FadeSuffix(float value, float time) => Task.CompletedTask;

    Task Animate(float alpha, float scale) =>
        Task.WhenAll(FadeNumber(alpha, fadeDuration), FadeSuffix(alpha, fadeDuration), ScaleRank(scale, fadeDuration));
}
