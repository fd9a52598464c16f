namespace Engine;

/// <summary>Settings chained onto a new tween.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>The default is out-quad; on a sequence, which is linear by default, it bends the whole time line.</summary>
        public T WithEase(Ease ease) => Set(tween, () => tween.Ease = ease);

        public T WithDelay(float seconds) => Set(tween, () => tween.Delay = seconds);

        /// <summary>A sequence can only restart.</summary>
        public T Looping(int count = Tween.Forever, LoopStyle style = LoopStyle.Restart) =>
            Set(tween, () => (tween.Loops, tween.LoopStyle) = (count, style));

        public T InRealTime() => Set(tween, () => tween.UsesRealTime = true);

        /// <summary>Also dies with <paramref name="owner"/>.</summary>
        public T LinkedTo(SceneElement owner) => Set(tween, () => tween.Link = owner);

        /// <summary>Waits for <see cref="Tween.Play"/>.</summary>
        public T Paused() => Set(tween, tween.Pause);

        public T OnComplete(Action callback) => Set(tween, () => tween.Completed += callback);

        /// <summary>However the tween ends, completion included.</summary>
        public T OnKill(Action callback) => Set(tween, () => tween.Killed += callback);
    }

    static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
