namespace Gloamery.Music;

/// <summary>How a bar is counted; lengths are in quarter beats. In 4/8 a bar has four beats, each felt in three.</summary>
internal sealed record Meter(int Numerator, int Denominator, int Beats, int BeatLength)
{
    public static readonly Meter Common = new(4, 4, 4, 16);

    private static readonly Meter[] All = [Common, new(3, 4, 3, 16), new(4, 8, 4, 12)];

    public int BarLength => Beats * BeatLength;

    public static Meter? Find(string name) =>
        Array.Find(All, meter => name == $"{meter.Numerator}/{meter.Denominator}");
}
