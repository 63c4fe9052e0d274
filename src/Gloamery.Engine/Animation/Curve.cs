using System.Collections;

namespace Gloamery.Engine.Animation;

/// <summary>A value over time, given by keys in rising order; it holds its first and last value beyond them.</summary>
/// <example><c>new Curve&lt;float&gt;(float.Lerp) { { 0, 1 }, { 0.5f, 3, Ease.OutBack } }</c></example>
public sealed class Curve<T>(Func<T, T, float, T> blend) : IEnumerable<(float Time, T Value, Ease Ease)>
{
    private readonly List<(float Time, T Value, Ease Ease)> keys = [];

    public float End => keys[^1].Time;

    /// <summary>Adds a key; the ease shapes the way to it.</summary>
    public void Add(float time, T value, Ease ease = Ease.InOutSine) => keys.Add((time, value, ease));

    public T At(float time)
    {
        var next = 0;
        while (next < keys.Count && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Count)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    public IEnumerator<(float Time, T Value, Ease Ease)> GetEnumerator() => keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
