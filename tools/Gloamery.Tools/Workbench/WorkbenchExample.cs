using Gloamery.Music;
using NAudio.Midi;
using NVorbis;
using SkiaSharp;

namespace Gloamery.Tools.Workbench;

/// <summary>
/// One of the game's own songs, set out in a level editor's workbench as a player would bring it: its music as WAV,
/// its chart as MIDI with a few dialog lines and sprite notes added, a cover, an icon, dialog files and two sprites.
/// </summary>
public static class WorkbenchExample
{
    public const string Song = "song.wav";
    public const string Score = "score.mid";
    public const string Cover = "cover.png";
    public const string Icon = "icon.png";
    public const string Moon = "moon.png";
    public const string Star = "star.png";

    /// <summary>Writes the files. Answers with their paths.</summary>
    /// <param name="overlays">Adds the notes of the sprite overlays, which only a game that has them can play.</param>
    public static List<string> Write(string songFile, string folder, bool overlays)
    {
        Directory.CreateDirectory(folder);
        var song = SongFile.Read(songFile);
        List<string> written = [];
        void Put(string name, byte[] bytes)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        Put(Score, Chart(song, overlays));
        Put(Song, Wave(SongRenderer.Render(song)[SongRenderer.Mix]));
        Put(Cover, Picture(1280, 720, SKColor.Parse("2E2245"), 1.0f));
        Put(Icon, Picture(256, 256, SKColor.Parse("4B3A6B"), 0.6f));
        Put(Moon, Sticker(SKColor.Parse("F7E7B4"), round: true));
        Put(Star, Sticker(SKColor.Parse("F2B84B"), round: false));
        Put("dialogs-en_GB.txt", "dialog0\tdoll\tThe street is quiet tonight. Listen for the horn.\n"u8.ToArray());
        Put("dialogs-es_ES.txt", "dialog0\tdoll\tLa calle está tranquila esta noche. Escucha la bocina.\n"u8.ToArray());
        return written;
    }

    /// <summary>The song's chart, a dialog line at the start, and sprite notes in the first bars.</summary>
    private static byte[] Chart(Song song, bool overlays)
    {
        var midi = new MidiFile(new MemoryStream(song.ToMidi()), strictChecking: false);
        var events = new MidiEventCollection(1, midi.DeltaTicksPerQuarterNote);
        // A custom level declares no skins, so a change of skin would have nothing to switch to.
        for (var track = 0; track < midi.Tracks; track++)
            if (!IsTrack(midi.Events[track], SkinSwitcherTriggerableElement.ID))
                events.AddTrack(midi.Events[track]);
        var bar = midi.DeltaTicksPerQuarterNote * 4;
        AddTrack(events, "Dialog", (0, 0, bar * 2));
        if (overlays)
        {
            // Note 1 toggles the first meme sprite; screen notes show theirs for the note's length.
            AddTrack(events, "MemeSprites", (bar * 4, 1, 24), (bar * 12, 1, 24));
            AddTrack(events, "ScreenSprite", (bar * 2, 1, bar), (bar * 6, 2, bar * 2));
        }
        events.PrepareForExport();
        var file = new MemoryStream();
        MidiFile.Export(file, events);
        return file.ToArray();
    }

    private static bool IsTrack(IList<MidiEvent> track, string name) =>
        track
            .OfType<TextEvent>()
            .Any(text =>
                text.MetaEventType == MetaEventType.SequenceTrackName
                && text.Text.EndsWith(name, StringComparison.OrdinalIgnoreCase)
            );

    private static void AddTrack(
        MidiEventCollection events,
        string name,
        params (long Tick, int Note, int Length)[] notes
    )
    {
        List<MidiEvent> track = [new TextEvent("MIDI " + name, MetaEventType.SequenceTrackName, 0)];
        foreach (var (tick, number, length) in notes)
        {
            var note = new NoteOnEvent(tick, 1, number, 110, length);
            track.Add(note);
            track.Add(note.OffEvent!);
        }
        track.Add(new MetaEvent(MetaEventType.EndTrack, 0, track.Max(e => e.AbsoluteTime)));
        events.AddTrack(track);
    }

    /// <summary>16-bit stereo PCM, which is what the editor takes.</summary>
    private static byte[] Wave(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg));
        var floats = new float[reader.TotalSamples * reader.Channels];
        var read = reader.ReadSamples(floats, 0, floats.Length);
        var samples = new short[read];
        for (var i = 0; i < read; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(floats[i] * 32767), short.MinValue, short.MaxValue);
        var file = new MemoryStream();
        Wav.Write(file, samples, reader.Channels, reader.SampleRate);
        return file.ToArray();
    }

    /// <summary>A night street: sky, moon, roofs and lit windows.</summary>
    private static byte[] Picture(int width, int height, SKColor sky, float moonScale)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(sky);
        var unit = Math.Min(width, height);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse("F7E7B4");
        canvas.DrawCircle(width * 0.72f, height * 0.28f, unit * 0.14f * moonScale, paint);
        paint.Color = sky;
        canvas.DrawCircle(width * 0.76f, height * 0.25f, unit * 0.12f * moonScale, paint);
        paint.Color = SKColor.Parse("1B1530");
        var peaks = Enumerable.Range(0, 9).Select(x => Point(width * x / 8f, height * (x % 2 == 0 ? 0.62f : 0.5f)));
        using (var roofs = SKPath.ParseSvgPathData($"M0,{height} L{string.Join(" L", peaks)} L{width},{height} Z"))
            canvas.DrawPath(roofs, paint);
        paint.Color = SKColor.Parse("F2B84B");
        for (var x = 0; x < 8; x++)
            canvas.DrawRoundRect(width * (x / 8f + 0.05f), height * 0.72f, unit * 0.05f, unit * 0.07f, 4, 4, paint);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static string Point(float x, float y) => FormattableString.Invariant($"{x:F1},{y:F1}");

    private static byte[] Sticker(SKColor color, bool round)
    {
        using var bitmap = new SKBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (round)
            canvas.DrawCircle(128, 128, 110, paint);
        else
        {
            var points = Enumerable
                .Range(0, 10)
                .Select(point => (Angle: MathF.PI * point / 5 - MathF.PI / 2, Radius: point % 2 == 0 ? 120 : 50))
                .Select(p => Point(128 + p.Radius * MathF.Cos(p.Angle), 128 + p.Radius * MathF.Sin(p.Angle)));
            using var star = SKPath.ParseSvgPathData($"M{string.Join(" L", points)} Z");
            canvas.DrawPath(star, paint);
        }
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
