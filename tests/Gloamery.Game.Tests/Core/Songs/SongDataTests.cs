/*
 * Checks how a score becomes playable song data and how the track manager walks through it. MIDI
 * bytes go through QXSD.FromMidi, scores go through Load into the static SongManager.songData, and
 * the walking tests then ask rig.Tracks about beats without running the clock. Because that data
 * is static, Load or Play has to come before anything reads it.
 */
using NAudio.Midi;
using static Gloamery.Game.Tests.Core.SongRig;

namespace Gloamery.Game.Tests.Core;

public sealed class SongDataTests : IDisposable
{
    private readonly SongRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_midi_file_gives_the_notes_of_its_score_tracks_whatever_its_resolution()
    {
        var midi = Midi(("Piano", 0, 60), ("MIDI Core", 965, 5), ("MIDI Internal", 12, 0), ("MIDI Melody", 1200, 72));

        var score = QXSD.FromMidi(new MemoryStream(midi), isPlayerCustomLevel: true);
        // Piano lacks the MIDI prefix and is left out. Six ticks make one step here and a part
        // step is dropped: 1200 / 6 = 200, and 965 / 6 = 160.8 gives 160.
        Assert.Equal([("Melody", 200), ("Core", 160)], score.getNoteSongEvents().Select(note => (note.tId, note.t)));
        Assert.Equal(
            ["internal", "core", "melody"],
            QXSD.FromMidi(new MemoryStream(midi), false).GetTriggerablesNames()
        );

        Load(Json.Read<QXSD>(Json.Write(score)));
        // The song ends at 160, on Core's note 5, although Melody still has a note at 200.
        Assert.Equal((3, 160), (rig.Song.getSignatureNumerator(), rig.Song.GetQuarterSongEnd()));
        Assert.Equal(0.5, rig.Song.GetQuarterBeatTimeInSeconds(12), 9);
    }

    [Fact]
    public void Scores_that_cannot_be_played_are_refused()
    {
        Assert.Throws<QXFD.NoNotesInMidi>(() => QXSD.FromMidi(new MemoryStream(Midi(("Piano", 0, 60))), true));
        // A MIDI header takes 14 bytes and a track header 8, so 30 bytes end inside the first
        // track's data.
        Assert.Throws<InvalidDataException>(() =>
            QXSD.FromMidi(new MemoryStream(Midi(("MIDI Core", 0, 5))[..30]), true)
        );
        Assert.Throws<InvalidDataException>(() => Load(new QXSD { tempoEvents = [new(0, 0)] }));
        Assert.Throws<InvalidDataException>(() => Load(new QXSD { ne = [new(long.MaxValue / 2, 5, "Core")] }));
        Assert.Throws<InvalidDataException>(() => Load(new QXSD { ne = [new(0, 110, "Core"), new(8, 110, "Core")] }));
    }

    [Fact]
    public void A_song_is_at_120_until_its_first_tempo_and_the_later_of_two_wins()
    {
        Load(new QXSD { tempoEvents = [new(16, 250_000), new(16, 1_000_000)] });

        // The first 16 steps last 0.5 s at the default tempo and the next 16 last 1 s at
        // 1,000,000, so 1.5 s in all. Had the 250,000 won, it would be 0.75 s.
        Assert.Equal(1.5, rig.Song.GetQuarterBeatTimeInSeconds(32), 9);
        Assert.Equal(500_000, SongManager.songData.GetInitialMicrosecXQuarterNote());
    }

    [Fact]
    public void Walks_follow_the_loop_unless_it_is_ignored_and_always_end()
    {
        rig.Play(Loop(64, 128));
        var tracks = rig.Tracks;

        Assert.Equal([128, 64, 65], tracks.GetQBIndexesBetween(127, 65));
        // From 100 the walk takes 28 beats to 128 and 37 more from 64 back to 100, then stops,
        // since 200 lies beyond the jump.
        Assert.Equal(65, tracks.GetQBIndexesBetween(100, 200).Count);
        Assert.Equal(10_004 + 200, tracks.GetQBIndexesBetween(205, 2)[^1]);
        // Ten beats on from 120: eight reach 128, the ninth is 64 and the tenth 65.
        Assert.Equal(65, tracks.CalculateQBForNewEvent(120, 130));
        Assert.Equal(10 * Tick, tracks.GetDurationInSecondsBetweenQuarters(120, 65), 9);

        tracks.IgnoreNextJump();
        Assert.Equal(130, tracks.CalculateQBForNewEvent(120, 130));
    }

    [Fact]
    public void Whether_a_walk_arrives_is_known_without_walking_it()
    {
        // A loop, a second one inside a later stretch, and a jump ahead over a stretch that is never played.
        rig.Play([
            .. Loop(64, 128),
            new(300, 60, "Core"),
            new(340, 61, "Core"),
            new(400, 120, "Core"),
            new(420, 110, "Core"),
        ]);
        var tracks = rig.Tracks;
        long[] from = [0, 63, 64, 100, 128, 129, 200, 300, 340, 360, 399];
        long[] to = [0, 2, 63, 64, 65, 128, 129, 130, 300, 341, 399, 400, 401, 420, 421, 9_000, 10_200, 20_000];

        foreach (var ignoring in (bool[])[false, true])
        {
            if (ignoring)
                tracks.IgnoreNextJump();
            // An empty walk yields -1, which is none of the targets, so it counts as not arriving.
            Assert.All(
                from.SelectMany(start => to.Select(end => (start, end))),
                pair =>
                    Assert.Equal(
                        tracks.GetQBIndexesBetween(pair.start, pair.end).LastOrDefault(-1) == pair.end,
                        tracks.IsReachedFrom(pair.start, pair.end)
                    )
            );
        }
    }

    [Fact]
    public void A_fresh_start_has_the_scores_events_and_none_added_in_play()
    {
        rig.Play([Attack(64)]);
        var original = SongManager.songData.GetAllEvents();
        rig.Song.ClearAllSongEvents();
        rig.Song.AddDynamicSongEvents([Attack(100)], "visit");

        SongManager.songData.ResetWithOriginalValues();

        Assert.Equal(original, SongManager.songData.GetAllEvents());
    }

    /// <summary>
    /// From 96 the pattern starts at 128, but from 100 it waits until 192: 28 beats of notice are
    /// too few and 32 are enough. BasementGame starts at once.
    /// </summary>
    [Theory]
    [InlineData("Car", 100, 192)]
    [InlineData("Car", 96, 128)]
    [InlineData("Car", 128, 192)]
    [InlineData("BasementGame", 100, 100)]
    public void A_monsters_pattern_waits_for_a_bar_line(string id, long from, long start)
    {
        var events = TriggerableEventPatternUtils.GetTriggerableEventsFromPatternData(
            ref from,
            id,
            new([Attack(0), Attack(24)])
        );

        // The ref argument is moved on as well, to 16 beats past the last attack: 128 + 24 + 16 =
        // 168.
        Assert.Equal([start, start + 24, start + 40], [.. events.Select(each => each.t), from]);
    }

    /// <summary>A file in 4/8 at 480 ticks to the quarter note, with no tempo and one note on each track.</summary>
    private static byte[] Midi(params (string Track, int Tick, int Note)[] notes) => MidiFiles.Write(480, 3, notes);
}
