/*
 * Turns a song's notes into Ogg Vorbis bytes. Render performs each stem on its own stage, sums the
 * unmuted ones into the mix, masters them all and encodes them. Mastering changes the audio in
 * place, so it has to follow the sum and come before the encoding.
 */
namespace Gloamery.Music;

/// <summary>Plays a song through the synthesiser and masters it.</summary>
public static class SongRenderer
{
    /// <summary>Names the recording of all the stems that are not muted.</summary>
    public const string Mix = "(mix)";

    private const double TargetLoudness = -17;
    private const double EchoBeats = 0.75;
    private const int Echoes = 3;

    /// <summary>An Ogg Vorbis file for each stem by name, and one for <see cref="Mix"/>.</summary>
    public static Dictionary<string, byte[]> Render(Song song)
    {
        var stems = song.Stems.ToDictionary(stem => stem, stem => Perform(song, stem));
        var heard = song.Stems.Where(stem => !stem.Muted).ToList();
        var mix = Stereo.Sum(heard.Select(stem => stems[stem]), Synth.Frames(song.Seconds));
        Mastering.Apply(mix, [.. stems.Values], TargetLoudness);

        // A single unmuted stem is the mix already, so it is encoded once and its bytes are filed
        // under both names.
        var recordings = stems
            .Select(stem => (stem.Key.Name, Audio: stem.Value))
            .Concat(heard.Count == 1 ? [] : [(Mix, mix)]);
        var files = recordings.AsParallel().Select(each => (each.Item1, OggFile.Encode(each.Item2))).ToDictionary();
        if (heard is [var only])
            files[Mix] = files[only.Name];
        return files;
    }

    private static Stereo Perform(Song song, Stem stem)
    {
        var frames = Synth.Frames(song.Seconds);
        // A seamless song gets 2 * 3 = 6 more seconds of stage, to catch what rings past its end
        // before WrappedTo adds that to the start.
        var stage = new Stage(frames + (song.IsSeamless ? Synth.Frames(2 * Song.TailSeconds) : 0));
        Dictionary<(Instrument, int, double), float[]> takes = [];
        foreach (var note in song.Notes.Where(note => note.Voice.Stem == stem.Name))
        {
            // Notes of the same instrument, pitch and length to the millisecond share one take, so
            // nothing that places a take may change its samples.
            var key = (note.Voice.Instrument, note.Pitch, Math.Round(note.Length, 3));
            if (!takes.TryGetValue(key, out var take))
                takes[key] = take = note.Voice.Instrument.Play(note.Pitch, note.Length);
            Place(stage, note, take);
        }

        var audio = stage.Finish();
        return song.IsSeamless ? audio.WrappedTo(frames) : audio.FadedOut(Song.TailSeconds / 2);
    }

    private static void Place(Stage stage, PlayedNote note, float[] take)
    {
        var voice = note.Voice;
        var gain = Synth.Gain(voice.Decibels + voice.Instrument.Decibels + note.Decibels);
        stage.Add(take, note.Start, gain, voice.Pan + voice.Instrument.PanOf(note.Pitch), voice.Reverb);
        // Echoes alternate sides, left first. An Echo of 0.5 gives gains of 0.5, 0.25 and 0.125,
        // at 0.75, 1.5 and 2.25 times the note's Beat after it.
        for (var echo = 1; echo <= Echoes && voice.Echo > 0; echo++)
            stage.Add(
                take,
                note.Start + echo * EchoBeats * note.Beat,
                gain * Math.Pow(voice.Echo, echo),
                echo % 2 == 0 ? 0.6 : -0.6,
                voice.Reverb
            );
    }
}
