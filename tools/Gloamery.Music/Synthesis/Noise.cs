namespace Gloamery.Music;

/// <summary>White noise that is the same in every build.</summary>
internal struct Noise(int seed)
{
    private uint state = (uint)seed * 2_654_435_761 + 1;

    public double Next()
    {
        state = state * 1_664_525 + 1_013_904_223;
        return (int)state / (double)int.MaxValue;
    }
}
