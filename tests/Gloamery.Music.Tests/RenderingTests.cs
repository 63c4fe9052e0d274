/*
 * Renders songs and sounds written as text and judges the samples that come back out of the mixer,
 * so notation, rendering, decoding and playback are tested together. Each test writes its notation
 * through the folder, renders it to file bytes and passes those to Hear, which plays them on the
 * headless host and returns the left channel. The tests then measure onsets, smoothness, loudness
 * or pitch on that array, where index divided by Rate is the time in seconds.
 */
namespace Gloamery.Music.Tests;

public sealed class RenderingTests : IDisposable
{
    private const int Rate = Mixer.SampleRate;

    private readonly NotationFolder folder = new();
    private readonly TestHost host = new();

    public void Dispose()
    {
        // The host's disposal throws when errors were logged during the test, so the folder is
        // disposed of first and is not skipped then.
        folder.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Two bars of four steps last 4 s, so a step is 0.5 s: an r at step 3 is due at 1.5 s and one
    /// at step 6 at 3 s.
    /// </summary>
    [Theory]
    [InlineData("r . . r | . . r .", new[] { 0, 1.5, 3 })]
    [InlineData(". r . r | . . r .", new[] { 0.5, 1.5, 3 })]
    public void Notes_are_heard_on_the_grid_after_compression_and_mixing(string bars, double[] onsets)
    {
        var song = folder.Song($"voice kit drums reverb=0\nsection a 2\nkit {bars}");
        var heard = Hear(SongRenderer.Render(song)["base"], 4);

        foreach (var onset in onsets)
        {
            // The search starts 0.2 s before the due time, so a note that comes early is found
            // early and fails too, while the previous hit lies well behind.
            var first = Array.FindIndex(
                heard,
                (int)(Math.Max(0, onset - 0.2) * Rate),
                sample => Math.Abs(sample) > 0.2
            );
            Assert.Equal(onset, (double)first / Rate, 0.002);
        }
    }

    [Fact]
    public void A_seamless_song_repeats_without_a_click()
    {
        var song = folder.Song("seamless\nvoice pad pad\nsection a 1\npad c3");
        var file = SongRenderer.Render(song)[SongRenderer.Mix];
        Assert.Equal(2, AudioClip.Decode("loop", file).Length);

        var heard = Hear(file, 3, loop: true);
        // The second difference stays near zero on a smooth wave and leaps where two samples don't
        // join. The 100 samples straddle 2 s, where the two-second file starts over.
        var bends = Enumerable
            .Range(2 * Rate - 50, 100)
            .Select(i => Math.Abs(heard[i + 1] - 2 * heard[i] + heard[i - 1]));
        Assert.InRange(bends.Max(), 0, 0.01);
        // Silence after the seam would also be free of bends, so the pad must still be heard
        // there.
        Assert.InRange(heard[(2 * Rate)..(2 * Rate + 500)].Max(), 0.02, 1);
    }

    [Fact]
    public void Songs_come_out_equally_loud_and_unclipped_however_they_were_written()
    {
        const string quiet = "voice a musicbox vol=-30\nsection a 2\na c5 e5 g5 e5";
        const string loud =
            "voice a piano vol=12\nvoice b drums vol=12 stem=beat\nsection a 2\na (c4+e4+g4+c5!)*4\nb k s k s";
        var takes = new[] { quiet, loud }
            .Select(text => Hear(SongRenderer.Render(folder.Song(text))[SongRenderer.Mix], 4))
            .ToList();

        // Plain power differs a little more than loudness does, since the ear favours the treble.
        Assert.Equal(Decibels(takes[0]), Decibels(takes[1]), 2.5);
        Assert.All(takes, take => Assert.InRange(take.Max(Math.Abs), 0.1, 0.95));

        // Mean power in decibels: a tenfold amplitude adds 20.
        static double Decibels(double[] take) => 10 * Math.Log10(take.Average(sample => sample * sample));
    }

    [Fact]
    public void A_family_of_sounds_gives_one_for_each_number_which_starts_at_once_and_at_its_pitch()
    {
        var sounds = SoundFile.Read(
            folder.Write("a.sound", "sound \"Beep - {n}\" for=1..2 reverb=0\n sine pitch={n*200+100} len=1")
        );
        Assert.Equal(["Beep - 1", "Beep - 2"], sounds.Select(sound => sound.Name));

        var heard = Hear(sounds[1].Render(), 0.5);
        // Rate / 250 samples are 4 ms, or two periods of the 500 Hz tone that n=2 gives
        // (2*200+100).
        Assert.InRange(Array.FindIndex(heard, sample => sample > 0.1), 0, Rate / 250);
        // A sine falls through zero once a cycle, so 500 Hz heard for 0.5 s gives 250 crossings,
        // give or take one.
        Assert.Equal(250, heard.Zip(heard[1..]).Count(pair => pair.First > 0 && pair.Second <= 0), 1.0);
    }

    /// <summary>The left channel, as the game's mixer plays the file.</summary>
    private double[] Hear(byte[] file, double seconds, bool loop = false)
    {
        // Recording begins before Play, so index 0 of the result is the moment the source starts.
        var recording = Mixer.Current.Record();
        var source = new SceneObject("source").Add(
            new AudioSource { Clip = AudioClip.Decode("file", file), Loop = loop }
        );
        source.Play();
        host.Run(seconds);
        source.Stop();
        // Samples alternate left and right, so the even ones are the left channel; dividing by
        // 32768 brings 16-bit values into -1 to 1. ToArray copies them before the host runs on.
        var heard = recording
            .Samples.ToArray()
            .Where((_, i) => i % 2 == 0)
            .Select(sample => sample / 32768.0)
            .ToArray();
        host.Run(0.1);
        return heard;
    }
}
