namespace Gloamery.Game.Minigames;

/// <summary>The music tracks that a mini-game mixes, each one only if the level's song has it.</summary>
public static class LoadedTracks
{
    public static void SetVolume(string track, float volume)
    {
        if (Managers.resourceManager.IsClipLoaded(track))
            Managers.trackManager.SetVolume(track, volume);
    }
}
