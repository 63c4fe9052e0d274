namespace Gloamery.Scenes.Kit;

/// <summary>
/// Motions and shots are written in quarter beats, sixteen to a quarter note, at this tempo. The game plays them
/// faster or slower to follow the song.
/// </summary>
public static class Tempo
{
    public const float BeatsPerMinute = 120;

    /// <summary>In seconds.</summary>
    public const float QuarterBeat = 60 / BeatsPerMinute / 16;
}
