namespace Gloamery.Game.Presentation;

/// <summary>Keeps a sequence in step with the song's tempo, and holds it while the game is paused.</summary>
public sealed class DirectorSpeedCtrl : Component
{
    public required SequencePlayer director { get; init; }

    /// <summary>The beats a minute that the sequence was made for; 0 to follow no tempo.</summary>
    public float tempo { get; init; }

    protected override void OnFrame() =>
        director.Speed =
            Managers.Find<RenderManager>()?.AreAnimatorsPaused() == true ? 0
            : tempo != 0 && Managers.Find<TrackManager>()?.getMainTrackAudioSource() is not null
                ? Managers.timeManager.GetDirectorSpeedByTempo(tempo)
            : 1;
}
