namespace Gloamery.Game.Gameplay;

/// <summary>
/// State that is gathered while a score is expanded and lasts through that level and its retries. Every new song
/// starts with a fresh value, so nothing that a broken or unfinished score left behind can spoil the next level.
/// </summary>
public static class PerSong<T>
    where T : class, new()
{
    public static T Value
    {
        get
        {
            var slot = PerRun<Slot>.Value;
            var song = SongManager.GetSongData();
            if (slot.Song != song)
                (slot.Song, slot.State) = (song, new T());
            return slot.State;
        }
    }

    private sealed class Slot
    {
        public SongData? Song { get; set; }

        public T State { get; set; } = new();
    }
}
