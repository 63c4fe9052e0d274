/*
 * Writes a tiny score, song, set of pictures and dialogs into a folder, and fills an editor form
 * with their paths, so that tests can build a real level from it. The constructor writes the
 * sources, Form refers to them through the indexer, and the static methods make the bytes and need
 * no folder. The form's fixed values are part of what tests expect.
 */
using NAudio.Midi;
using SkiaSharp;

namespace Gloamery.Game.Tests.CustomLevels;

/// <summary>The source files of a small custom level in a folder, and an editor form that names them.</summary>
internal sealed class LevelWorkbench
{
    /// <summary>
    /// Writing replaces files of the same name, so a second workbench on the same folder starts
    /// from the same sources.
    /// </summary>
    public LevelWorkbench(string folder)
    {
        Folder = Directory.CreateDirectory(folder).FullName;
        // At 96 ticks to the quarter, 96 * 16 is tick 1536, the start of the fifth bar in 4/4.
        // Tick 96 is the second beat.
        Write("score.mid", Midi(("MIDI Core", 0, 5), ("MIDI Core", 96 * 16, 6), ("MIDI Internal", 96, 0)));
        Write("song.wav", Wave(channels: 2, bits: 16));
        Write("cover.png", Png(64, 48, SKColors.Plum));
        Write("icon.png", Png(16, 16, SKColors.Gold));
        Write("moon.png", Png(8, 8, SKColors.White));
        Write("star.jpg", Png(8, 8, SKColors.Yellow, SKEncodedImageFormat.Jpeg));
        Write("unused.png", Png(4, 4, SKColors.Red));
        Write("dialogs-en_GB.txt", "hello\tdoll\tGood night 🌙\n");
        Write("dialogs-es_ES.txt", "hello\tdoll\tBuenas noches\n");
    }

    public string Folder { get; }

    public string this[string name] => Path.Combine(Folder, name);

    /// <summary>Every kind of content, with one sprite that no request uses and one that two requests use.</summary>
    public CustomLevelFormData Form(string userLevelId = "night")
    {
        // Tests spell out the id custom-level_1_20261229_345_Ana_night, which repeats the date,
        // the time 3:04:05 without padding, the author and the user level id. A change to any of
        // these breaks them, and WithId too.
        var form = new CustomLevelFormData
        {
            AuthorName = "Ana",
            LevelEditorVersion = 1,
            CreationDate = new DateTime(2026, 12, 29, 3, 4, 5),
            MidiFilePath = this["score.mid"],
            SongFilePath = this["song.wav"],
            CoverImagePath = this["cover.png"],
            IconImagePath = this["icon.png"],
            DialogDataPaths = [this["dialogs-en_GB.txt"], this["dialogs-es_ES.txt"]],
        };
        form.SetUserLevelId(userLevelId);
        form.SetNameTranslation("en_GB", "Night");
        form.SetNameTranslation("es_ES", "Noche");
        // Requests find a sprite by this alias, not by its file name, so the spriteAlias values
        // below must match.
        form.SetSprite("moon", this["moon.png"]);
        form.SetSprite("star", this["star.jpg"]);
        form.SetSprite("unused", this["unused.png"]);
        form.SetMemeSpriteRequest(
            new()
            {
                index = 1,
                target = "car",
                spriteAlias = "moon",
            }
        );
        form.SetScreenSpriteRequest(
            new()
            {
                index = 1,
                target = "left",
                spriteAlias = "star",
            }
        );
        form.SetScreenSpriteRequest(
            new()
            {
                index = 2,
                target = "down",
                spriteAlias = "star",
            }
        );
        return form;
    }

    public void Write(string name, string text) => File.WriteAllText(this[name], text);

    public void Write(string name, byte[] bytes) => File.WriteAllBytes(this[name], bytes);

    /// <summary>
    /// Encodes in the format asked for, despite the name; star.jpg is made here too. The 90 is a
    /// quality that counts for JPEG, while PNG loses nothing.
    /// </summary>
    public static byte[] Png(
        int width,
        int height,
        SKColor color,
        SKEncodedImageFormat format = SKEncodedImageFormat.Png
    )
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        return bitmap.Encode(format, 90).ToArray();
    }

    /// <summary>A tenth of a second of a quiet tone.</summary>
    public static byte[] Wave(int channels, int bits, int frequency = 8000)
    {
        // 8000 / 10 gives 800 frames, which is 1600 samples in stereo.
        var frames = frequency / 10;
        var samples = new short[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(1000 * Math.Sin(i * 0.1));
        var file = new MemoryStream();
        Wav.Write(file, samples, channels, frequency);
        // The samples are 16 bits wide whatever the caller asks. Only the header's two bytes at 34
        // take the value of bits, so any other number gives a file whose header and data disagree.
        var bytes = file.ToArray();
        // The format's bits per sample.
        BitConverter.GetBytes((short)bits).CopyTo(bytes, 34);
        return bytes;
    }

    /// <summary>A score as the editor asks for it: 96 ticks to the quarter note, in 4/4.</summary>
    public static byte[] Midi(params (string Track, int Tick, int Note)[] notes) => MidiFiles.Write(96, 2, notes);
}
