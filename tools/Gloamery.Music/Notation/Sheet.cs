namespace Gloamery.Music;

/// <summary>A song as it is written, before its sections are laid end to end.</summary>
internal sealed class Sheet
{
    public double Tempo { get; set; } = 120;

    /// <summary>Multiplies every tempo.</summary>
    public double Speed { get; set; } = 1;
    public Meter Meter { get; set; } = Meter.Common;

    /// <summary>The quarter beat of its beat on which an off-beat eighth falls; 8 is straight.</summary>
    public int Swing { get; set; } = 8;
    public int Transpose { get; set; }
    public bool Seamless { get; set; }
    public Dictionary<string, Voice> Voices { get; } = [];
    public Dictionary<string, string> Phrases { get; } = [];
    public HashSet<string> MutedStems { get; } = [];
    public OrderedDictionary<string, Section> Sections { get; } = [];

    /// <summary>The sections in playing order; as written when empty.</summary>
    public List<string> Order { get; set; } = [];

    public double Swung(double quarterBeat) =>
        Meter.BeatLength == 16 && Math.Abs(quarterBeat % 16 - 8) < 1e-6 ? quarterBeat + Swing - 8 : quarterBeat;
}
