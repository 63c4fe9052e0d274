namespace Gloamery.Music;

/// <summary>A song's music and its chart, worked out from one text.</summary>
public sealed class Song
{
    /// <summary>Time for the last notes to ring out.</summary>
    internal const double TailSeconds = 3;

    private readonly List<TempoChange> tempos;
    private readonly Meter meter;
    private readonly double writtenSeconds;

    internal Song(
        List<Stem> stems,
        List<ChartNote> chart,
        List<TempoChange> tempos,
        Meter meter,
        List<PlayedNote> notes,
        double seconds,
        bool seamless
    ) =>
        (Stems, Chart, this.tempos, this.meter, Notes, writtenSeconds, IsSeamless) = (
            stems,
            chart,
            tempos,
            meter,
            notes,
            seconds,
            seamless
        );

    public IReadOnlyList<Stem> Stems { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ChartNote> Chart { get; }

    /// <summary>Its recordings end on the last bar line, with what rings beyond it heard at their start.</summary>
    public bool IsSeamless { get; }

    /// <summary>The length of every stem.</summary>
    public double Seconds => writtenSeconds + (IsSeamless ? 0 : TailSeconds);

    /// <summary>The same for songs that sound the same, whatever their charts.</summary>
    public string MusicKey =>
        field ??= Fingerprint.Of([
            .. Stems.Select(stem => $"{stem}"),
            .. Notes.Select(note => FormattableString.Invariant($"{note}")),
            FormattableString.Invariant($"{Seconds} {IsSeamless}"),
        ]);

    internal IReadOnlyList<PlayedNote> Notes { get; }

    /// <summary>The chart as a MIDI file that the game can read.</summary>
    public byte[] ToMidi() => ChartMidi.Write(Chart, tempos, meter);
}
