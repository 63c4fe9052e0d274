/*
 * Checks when the edges of an attack's time window fire, including around a loop's seam. Each test
 * plays a few notes on a SongRig and runs the clock; most then let Expect work out the edge times
 * and compare them with rig.Edges. Attack times are given in song seconds along the path played,
 * so a second pass of a two-second loop adds 2.
 */
using static Gloamery.Game.Tests.Core.SongRig;

namespace Gloamery.Game.Tests.Core;

public sealed class WindowEdgeTests
{
    /// <summary>
    /// Seconds around the attack: the outer window opens, the inner opens, the inner closes, the
    /// outer closes.
    /// </summary>
    private static readonly double[] Offsets = [-0.125, -0.05, 0.05, 0.125];

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(200)]
    public void Edges_fire_on_time_in_every_pass_also_beyond_the_jump_and_only_for_attacks_that_are_played(int latency)
    {
        using var rig = new SongRig(latency);
        // Before the tag, right before the jump, and just after it. The loop lasts two seconds.
        rig.Play([.. Loop(64, 127), Attack(62), Attack(126), Attack(130)]);
        rig.Run(7);

        // Attack 126 closes its window at 4.0625 s, past the jump beat at 3.96875 s. Its next pass
        // would open at 7.8125 s, after the run has ended, and 130 is not reached at all.
        Expect(rig, latency, 62 * Tick, 126 * Tick, 126 * Tick + 2);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(200, 1f)]
    [InlineData(120, 1.6f)]
    public void Notes_on_the_tag_and_just_after_it_have_the_same_window_in_every_pass(int latency, float speed)
    {
        using var rig = new SongRig(latency);
        Time.Scale = speed;
        // Their windows open before the tag: in the later passes, before the jump.
        rig.Play([.. Loop(64, 127), Attack(64), Attack(65)]);
        rig.Run(7 / speed);

        Expect(rig, latency, speed, 64 * Tick, 65 * Tick, 64 * Tick + 2, 65 * Tick + 2, 64 * Tick + 4, 65 * Tick + 4);
    }

    [Fact]
    public void A_window_opened_before_the_seam_still_closes_when_the_jump_is_then_ignored()
    {
        using var rig = new SongRig();
        rig.Play([.. Loop(64, 127), Attack(64)]);
        rig.RunTo(127);
        rig.Tracks.IgnoreNextJump();
        rig.Run(2);

        // The second pass would bring beat 64 at 4 s, and its window opens at 3.875 s, before beat
        // 127. All four of its edges must come although the song goes on to 128 instead.
        Expect(rig, 0, 64 * Tick, 128 * Tick);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void An_attack_added_across_the_seam_has_its_whole_window_and_is_gone_when_removed(int latency)
    {
        using var rig = new SongRig(latency);
        rig.Play(Loop(64, 191));
        rig.RunTo(100);

        var attack = Attack(192);
        rig.Song.AddDynamicSongEvents([attack], "visit");
        rig.Run(4);
        rig.Song.RemoveDynamicSongEvents("visit");
        rig.Run(5);

        // Beat 192 is one past the jump at 191, so the attack itself is moved to the tag. It
        // sounds at 6 s; the next pass, at 10 s, falls after its removal and must stay silent.
        Assert.Equal(64, attack.t);
        Expect(rig, latency, 192 * Tick);
    }

    [Fact]
    public void After_a_long_stall_edges_and_notes_all_come_and_in_their_order()
    {
        using var rig = new SongRig();
        List<int> notes = [];
        rig.Song.OnSongEventsTriggered += batch => notes.AddRange(batch.OfType<NoteSongEvent>().Select(note => note.n));
        rig.Play([Attack(64), new NoteSongEvent(72, 58, "Car")]);
        rig.RunTo(50);
        notes.Clear();

        rig.Stall(3);
        rig.Run(0.5);

        // The negative numbers are the window's edges around note 60. The last closes at 2.125 s,
        // before beat 72 at 2.25 s, so 58 comes after it.
        Assert.Equal([-200000, -200020, 60, -200030, -200010, 58], notes);
    }

    private static void Expect(SongRig rig, int latency, params double[] attacks) => Expect(rig, latency, 1, attacks);

    /// <param name="attacks">Song seconds along the loop path.</param>
    private static void Expect(SongRig rig, int latency, float speed, params double[] attacks)
    {
        // Speed shortens song time but not latency: at 1.6 and 120 ms, an attack at 2 s is due at
        // 1.25 + 0.12 = 1.37 s.
        var expected = attacks
            .SelectMany(attack => Offsets.Select(offset => (attack + offset) / speed + latency / 1000.0))
            .Order()
            .ToList();
        // Zip stops at the shorter list, so a missing or extra edge has to be caught here.
        Assert.Equal(expected.Count, rig.Edges.Count);
        // An edge may come up to one fixed step late, but not early beyond rounding.
        Assert.All(
            rig.Edges.Zip(expected),
            pair => Assert.InRange(pair.First.At - pair.Second, -1e-6, Time.FixedStep + 1e-6)
        );
    }
}
