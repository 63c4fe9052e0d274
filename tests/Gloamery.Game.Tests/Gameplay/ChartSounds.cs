namespace Gloamery.Game.Tests.Gameplay;

/// <summary>The sounds of the song being built, each at the quarter beat where it is heard, as "at name".</summary>
internal static class ChartSounds
{
    public static string[] Heard() =>
        [
            .. SongManager
                .GetSongData()
                .GetAllEvents()
                .OfType<SoundNoteSongEvent>()
                .Select(sound =>
                    (At: sound.t + SoundNoteSongEvent.GetCuartersBeforeEvent(), Name: sound.GetSoundName())
                )
                .OrderBy(sound => sound.At)
                .Select(sound => FormattableString.Invariant($"{sound.At} {sound.Name}")),
        ];
}
