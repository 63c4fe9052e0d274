namespace Gloamery.Game.Menus;

/// <summary>The root of what a gallery item shows when it is opened: a song to listen to, or a figurine to turn.</summary>
public class GalleryItemCtrl : Component
{
    public enum TypeOfItem
    {
        Song = 0,
        Figurine = 1,
        Unknown = 2,
    }

    public virtual TypeOfItem GetItemType() => TypeOfItem.Unknown;
}

/// <summary>A figurine on its plinth, which the preview turns and looks at from near or far.</summary>
public sealed class FigurineGalleryItemCtrl : GalleryItemCtrl
{
    public override TypeOfItem GetItemType() => TypeOfItem.Figurine;
}

/// <summary>A song of the story on a record that turns while it plays.</summary>
public sealed class SongGalleryItemCtrl : GalleryItemCtrl
{
    /// <summary>Seconds that forward and rewind skip.</summary>
    public const float SKIP_SONG_OFFSET = 3;

    private const float DiskDegreesPerSecond = 180;

    public required AudioSource audioSource { get; init; }

    /// <summary>The record, which turns about its up axis while the song plays.</summary>
    public required SceneObject diskTransform { get; init; }

    public bool IsPlaying => audioSource.IsPlaying && !paused;

    public double PlayTime => audioSource.Position;

    public double Length => audioSource.Clip?.Length ?? 0;

    private bool paused;

    public override TypeOfItem GetItemType() => TypeOfItem.Song;

    public void PlayPause()
    {
        if (IsPlaying)
            Pause();
        else
            Play();
    }

    public void Play()
    {
        if (paused)
            audioSource.Unpause();
        else
            audioSource.Play();
        paused = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        audioSource.Pause();
        paused = true;
    }

    public void Stop()
    {
        audioSource.Stop();
        paused = false;
    }

    /// <summary>Skips ahead, unless that would run past the end.</summary>
    public void Forward()
    {
        if (PlayTime < Length - SKIP_SONG_OFFSET)
            audioSource.Position = PlayTime + SKIP_SONG_OFFSET;
    }

    /// <summary>Skips back, or to the start when the song has only just begun.</summary>
    public void Rewind() => audioSource.Position = PlayTime > SKIP_SONG_OFFSET ? PlayTime - SKIP_SONG_OFFSET : 0;

    protected override void OnFrame()
    {
        if (IsPlaying)
            diskTransform.LocalRotation *= Rotations.Around(Vector3.UnitY, DiskDegreesPerSecond * Time.Delta);
    }
}
