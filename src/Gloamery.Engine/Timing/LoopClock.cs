namespace Gloamery.Engine.Timing;

/// <summary>Cuts the time source into fixed steps and frames.</summary>
internal sealed class LoopClock(ITimeSource source)
{
    // After a longer stall things jump ahead by this much only, so that nothing is flung across the scene.
    private const float LongestFrame = 1f / 3;

    // Steps older than this are dropped: catching up on them would itself stall the loop.
    private const double LongestCatchUp = 2;

    private double origin = source.Seconds;
    private double lastFrameAt;
    private long fixedSteps;

    public double Real { get; private set; }

    public double Scaled { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(bool paused)
    {
        if (paused)
            origin = source.Seconds - Real;
        else
            Real = Math.Max(Real, source.Seconds - origin);
        fixedSteps = Math.Max(fixedSteps, (long)((Real - LongestCatchUp) / Time.FixedStep));
    }

    public bool TryTakeFixedStep()
    {
        if ((fixedSteps + 1) * Time.FixedStep > Real + 1e-9)
            return false;
        fixedSteps++;
        return true;
    }

    public void BeginFrame()
    {
        UnscaledDelta = Math.Min((float)(Real - lastFrameAt), LongestFrame);
        lastFrameAt = Real;
        Delta = UnscaledDelta * Scale;
        Scaled += Delta;
        FrameCount++;
    }
}
