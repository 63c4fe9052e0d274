namespace Gloamery.Game.Core;

public sealed partial class SongManager : Manager
{
    public static SongData GetSongData() => null!;

    public float getMicrosecXQuarterNote() => 1;
}
