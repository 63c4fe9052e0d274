/*
 * Saves pictures of a level in one of two ways, chosen by whether a period is given. With a
 * period, a handler at the end of each frame keeps one shot waiting in a queue ordered by real
 * time. Without one, the game's events plan named shots a little ahead, and the same handler takes
 * them once their time has come.
 */
namespace Gloamery.Tools.Playing;

/// <summary>Photographs a level as it is played: once for each kind of moment, or at a steady rate.</summary>
internal sealed class MomentCamera
{
    /// <summary>
    /// Multiplied by the length of a quarter beat at the moment of the cue: at 0.125 s each, the
    /// shot comes 3.5 s after the cue.
    /// </summary>
    private const int CueQuarterBeats = 28;

    // The loading picture fades out a tenth of a second after the level is set up, over half a second: halfway through,
    // the stage shows through it.
    private const double HalfFadedSeconds = 0.35;

    private readonly HashSet<string> seen = [];
    private readonly PriorityQueue<string, double> due = new();
    private readonly string folder;
    private readonly string level;
    private int taken;
    private string latestCue = "";

    public MomentCamera(string folder, string level, double? secondsBetweenShots)
    {
        (this.folder, this.level) = (folder, level);
        App.Current.On(
            Phase.FrameEnd,
            () =>
            {
                while (due.TryPeek(out _, out var at) && at <= Time.Real)
                    Take(due.Dequeue());
                // Refilled only when empty, so the period counts from the frame that took the last
                // shot.
                if (secondsBetweenShots is { } period && due.Count == 0)
                    due.Enqueue("play", Time.Real + period);
            }
        );
        if (secondsBetweenShots is null)
            Managers.gameManager.OnLevelLoaded += WatchPlay;
    }

    private static string OnStage => Managers.triggerableManager.currentTriggerable?.id ?? "";

    public void Take(string moment) => Screenshots.Save(folder, $"{level}-{++taken:D3}-{moment}");

    private void WatchPlay()
    {
        Plan("loading", HalfFadedSeconds);
        var player = Managers.playerManager.getCurrent();
        player.OnGotNote += _ => Plan($"{OnStage}-answer{latestCue}", 0.12);
        player.OnGotScared += () => Plan($"{OnStage}-scare", 0.35);
        Managers.songManager.OnSongEventsTriggered += batch =>
        {
            foreach (var note in batch.OfType<NoteSongEvent>())
                Watch(note);
        };
    }

    private void Watch(NoteSongEvent note)
    {
        // The text from the seventh character on tells cues apart. It is also kept in latestCue,
        // so that the next answer's picture is named after the cue it followed.
        if ($"{note.n}".StartsWith($"{TriggerableElement.TriggerableBasicAction.HINT}", StringComparison.Ordinal))
            Plan(
                $"{note.getTrgID()}-cue{latestCue = $"{note.n}"[6..]}",
                CueQuarterBeats * Managers.songManager.GetQBDurInSecAtNow()
            );
        else if (note.n >= 0 && note.getTrgID() == OnStage)
            Plan(
                $"{OnStage}-note{note.n}",
                note.n >= 100 || OnStage.StartsWith("seq", StringComparison.Ordinal) ? 1 : 0.2
            );
    }

    private void Plan(string moment, double inSeconds)
    {
        // A moment is marked when planned, not when taken, so a repeat is dropped even while the
        // first shot still waits.
        if (seen.Add(moment))
            due.Enqueue(moment, Time.Real + inSeconds);
    }
}
