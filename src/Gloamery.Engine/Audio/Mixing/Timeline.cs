namespace Gloamery.Engine.Audio;

/// <summary>A count of mixed frames that can be frozen while the output runs on.</summary>
internal sealed class Timeline
{
    private double heard;

    /// <summary>The first frame that has not been mixed yet.</summary>
    public long Frame { get; private set; }

    public bool Frozen { get; set; }

    /// <summary>The present moment, which trails <see cref="Frame"/> and never runs backwards.</summary>
    public double Heard => heard;

    public void Advance(int frames) => Frame += Frozen ? 0 : frames;

    public void Follow(double framesBehind) => heard = Math.Max(heard, Frame - framesBehind);
}
