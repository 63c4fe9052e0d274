namespace Gloamery.Game.Core;

/// <summary>A sound to be heard on a quarter beat. The event comes earlier, so that it can be scheduled.</summary>
public sealed class SoundNoteSongEvent(
    long quarterBeat,
    string soundName,
    string triggerableId,
    float pan = 0,
    long duration = -1,
    bool loop = false
) : NoteSongEvent(quarterBeat - GetCuartersBeforeEvent(), SOUND_NOTE_NUMBER, triggerableId, duration)
{
    public const int SOUND_NOTE_NUMBER = -9999999;

    public SoundNoteSongEvent(long quarterBeat, string soundName, string triggerableId, long duration, bool loop)
        : this(quarterBeat, soundName, triggerableId, 0, duration, loop) { }

    public static int GetCuartersBeforeEvent() => SongManager.songData.getSignatureNumerator() * 5;

    public string GetSoundName() => soundName;

    public float GetPan() => pan;

    public bool DoesLoop() => loop;
}
