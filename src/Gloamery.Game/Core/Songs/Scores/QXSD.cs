namespace Gloamery.Game.Core;

/// <summary>A whole score: notes, time signature and tempo changes.</summary>
public sealed class QXSD : QXFD
{
    public int signatureNumerator;
    public int signatureDenominator;
    public List<TempoSongEvent> tempoEvents = [];

    /// <summary>Reads a MIDI file; a missing one gives an empty score.</summary>
    /// <inheritdoc cref="FromMidi" path="/exception"/>
    public static new QXSD createFileFromMidi(string path, bool isPlayerCustomLevel)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"The midi for {path} was not found. Generating empty QXSD...");
            return new QXSD();
        }
        using var file = File.OpenRead(path);
        return FromMidi(file, isPlayerCustomLevel);
    }

    /// <exception cref="QXFD.NoNotesInMidi">No score track holds a note.</exception>
    /// <exception cref="InvalidDataException">It is not a MIDI file.</exception>
    public static QXSD FromMidi(Stream midi, bool isPlayerCustomLevel) =>
        MidiScoreReader.Read(midi, isPlayerCustomLevel);

    /// <summary>Fills an empty song, which must already be the current one: triggerables ask it for its signature.</summary>
    public static void BuildSongDataFromQXSD(SongData songData, QXSD score)
    {
        var numerator = score is { signatureNumerator: 4, signatureDenominator: 8 } ? 3 : 4;
        songData.setSignature(numerator, 4);

        if (score.tempoEvents is [{ t: <= 0 } first, ..])
            songData.SetInitialMicrosecXQuarterNote(first.mxq);
        foreach (var tempo in score.tempoEvents)
        {
            songData.AddTempoEvent(tempo);
            songData.addSongEvent(tempo, numerator, isFromOriginalSong: true);
        }
        foreach (var note in score.getNoteSongEvents())
            songData.addSongEvent(note, numerator, isFromOriginalSong: true);

        songData.CalculateSecondValueByQuarterBeat();
        songData.RecalculateTimeForSecondDependentEvents();
    }

    public int getSignatureNumerator() => signatureNumerator;

    public int getSignatureDenominator() => signatureDenominator;

    public void addTempoEvent(TempoSongEvent tempoEvent) => tempoEvents.Add(tempoEvent);
}
