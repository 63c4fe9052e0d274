/*
 * Checks the song notation from text to result: the MIDI that the game's reader gets, the songs
 * built on other songs, and the messages for mistakes. Each test writes its songs into a temporary
 * folder, which also holds the note names of the Car track.
 */
namespace Gloamery.Music.Tests;

public sealed class NotationTests : IDisposable
{
    private const string Tune = """
        tempo 100
        swing 10
        voice lead musicbox melody
        phrase up c4 [d4 e4]
        section a 2
          chords Am | E7/G#
          lead   $up | 0 - . 3'   # a comment
          Car    1.2+8:right~32 end:leave
        section b = a tempo=150 transpose=2
          Car    (left .)*2 | 5^80
        play a b
        """;

    private readonly NotationFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_chart_reaches_the_game_through_its_midi_reader()
    {
        var score = QXSD.FromMidi(new MemoryStream(folder.Song(Tune).ToMidi()), false);

        // MIDI tempo is in microseconds per quarter note: 60,000,000 / 100 = 600,000, and / 150 =
        // 400,000. A beat is 16 steps, so section b begins after two bars at 2 * 64 = 128.
        Assert.Equal([(0, 600_000), (128, 400_000)], score.tempoEvents.Select(tempo => (tempo.t, tempo.mxq)));
        Assert.Equal(
            [(26, 60, 192, 100), (127, 58, 6, 100), (128, 61, 96, 100), (160, 61, 96, 100), (192, 5, 384, 80)],
            score.ne.Where(note => note.tId == "Car").Select(note => (note.t, note.n, note.d, note.v))
        );
        // Section b plays the same phrase two semitones higher, so c4 comes as 62 at 128. The Car
        // notes above are not transposed: left stays 61.
        Assert.Equal(
            [(0, 60), (32, 62), (48, 64), (64, 68), (112, 92), (128, 62)],
            score.ne.Where(note => note.tId == "Melody").Select(note => (note.t, note.n)).Take(6)
        );
    }

    [Fact]
    public void A_song_built_on_another_shares_its_music_until_that_is_changed()
    {
        var first = folder.Song(Tune, "first");
        var recharted = folder.Song("from first\nsection b\nCar 2:right");
        var faster = folder.Song("from first\nspeed 2\nseamless");

        Assert.Equal(first.MusicKey, recharted.MusicKey);
        // Section b starts at 128 and its second bar at 192. Single shows that the parent's other
        // Car notes are gone.
        Assert.Equal(192, Assert.Single(recharted.Chart, note => note.Track == "Car").QuarterBeat);
        Assert.NotEqual(first.MusicKey, faster.MusicKey);
        // Eight beats at 0.6 seconds and eight at 0.4 make 8 seconds, halved by the double speed.
        Assert.Equal(4, faster.Seconds, 6);
    }

    [Theory]
    [InlineData("lead c4 | d4 | e4", "3 bars")]
    [InlineData("lead c4 [d4", "brackets")]
    [InlineData("lead x", "under a chord")]
    [InlineData("laed c4", "laed")]
    [InlineData("chords Hm", "not a chord")]
    [InlineData("Car 1:rihgt", "leave right left")]
    [InlineData("Car 5:left", "from 1 to 4")]
    [InlineData("Car left left left", "quarter beat")]
    [InlineData("voice solo kazoo", "no instrument")]
    [InlineData("play a b", "no section \"b\"")]
    [InlineData("from test", "no other song")]
    public void A_mistake_is_reported_with_its_file_line_and_reason(string line, string reason)
    {
        var mistake = Assert.Throws<NotationException>(() => folder.Song($"voice lead harp\n\nsection a 4\n{line}"));

        // The blank second line counts, so the faulty line is the fourth.
        Assert.Contains("test.song(4): ", mistake.Message);
        Assert.Contains(reason, mistake.Reason);
    }
}
