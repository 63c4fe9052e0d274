namespace Gloamery.Game.Core;

/// <summary>A jump of the song: quarter beat <paramref name="From"/> is played to its end, and <paramref name="To"/> follows.</summary>
internal readonly record struct LoopJump(long From, long To)
{
    /// <summary>The song time at which the music leaves.</summary>
    public double End => SongManager.songData.GetQuarterBeatTimeInSeconds(From + 1);

    /// <summary>The song time at which the music arrives.</summary>
    public double Start => SongManager.songData.GetQuarterBeatTimeInSeconds(To);

    /// <summary>How far back it goes; negative for a jump ahead.</summary>
    public double Seconds => End - Start;
}
