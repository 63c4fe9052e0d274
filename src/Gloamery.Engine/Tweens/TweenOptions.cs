namespace Gloamery.Engine.Tweens;

/// <summary>Settings that can be chained onto a tween that has just been started.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease) => Set(tween, each => each.Ease = ease);

        public T WithDelay(float seconds) => Set(tween, each => each.Delay = seconds);

        public T OnClock(TweenClock clock) => Set(tween, each => each.Clock = clock);

        /// <summary>Runs in real time, whatever the time scale and the manual step.</summary>
        public T Unscaled() => tween.OnClock(TweenClock.Unscaled);

        /// <summary>Goes back and forth until it is cancelled.</summary>
        public T PingPong() => Set(tween, each => each.PingPongs = true);

        public T OnComplete(Action? callback) => Set(tween, each => each.Completed += callback);
    }

    private static T Set<T>(T tween, Action<Tween> change)
        where T : Tween
    {
        change(tween);
        return tween;
    }
}
