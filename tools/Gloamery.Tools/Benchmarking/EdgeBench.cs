using Gloamery.Robot;

namespace Gloamery.Tools.Benchmarking;

/// <summary>
/// Where the edges between wrong, inaccurate and perfect really lie against the song, found by dodging at chosen
/// times on simulated time, at frame rates from crawling to fast and with several latency settings.
/// </summary>
internal static class EdgeBench
{
    private const int Reach = 8;
    private const int TargetMilliseconds = 3;

    private static readonly (int Fps, int Sound, int Input)[] Cases =
    [
        (15, 0, 0),
        (30, 0, 0),
        (60, 0, 0),
        (144, 0, 0),
        (15, 200, 60),
        (30, 37, 21),
        (60, 120, 0),
        (144, 0, 90),
    ];

    public static IEnumerable<Figure> Run()
    {
        foreach (var onLoopTag in (bool[])[false, true])
        foreach (var (fps, sound, input) in Cases)
        {
            var worst = Math.Max(
                WindowProbe.WorstError(fps, sound, input, WindowProbe.OkEdges, Reach, onLoopTag),
                WindowProbe.WorstError(fps, sound, input, WindowProbe.PerfectEdges, Reach, onLoopTag)
            );
            yield return new Figure(
                $"{(onLoopTag ? "on a loop's tag" : "window edges")}, {fps} fps, sound {sound} ms, input {input} ms",
                worst >= Reach ? $"worst {worst:0} ms or more" : $"worst {worst:0} ms (1 ms steps)",
                $"within {TargetMilliseconds} ms",
                worst <= TargetMilliseconds
            );
        }
    }
}
