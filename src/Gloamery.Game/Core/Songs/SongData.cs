namespace Gloamery.Game.Core;

/// <summary>A song at run time: its events by quarter beat, its window edges, its tempos and its end.</summary>
public sealed class SongData
{
    private const float DefaultMicrosecXQuarterNote = 500_000;

    /// <summary>Nearly nine hours at 120 beats a minute.</summary>
    private const long LatestEnd = 1_000_000;

    private readonly SortedList<long, float> microsecXQuarterNoteByQuarterBeat = new()
    {
        [0] = DefaultMicrosecXQuarterNote,
    };
    private readonly OrderedDictionary<long, List<SongEvent>> songEvents = [];
    private readonly SecondsPlacedEvents secondsPlaced = new();

    /// <summary>What the score gave, without the events added during play.</summary>
    private readonly List<SongEvent> originalSongEvents = [];

    private TempoMap? tempoMap;
    private int signatureNumerator = 4;
    private int signatureDenominator = 4;
    private long quarterSongEnd = -1;
    private float initialMicrosecXQuarterNote = DefaultMicrosecXQuarterNote;

    private TempoMap Tempos =>
        tempoMap
        ?? throw new InvalidOperationException(
            "The 'secondValueByQuarterBeat' is not calculated. Please calculate it before recalculating second dependent events."
        );

    public void setSignature(int numerator, int denominator) =>
        (signatureNumerator, signatureDenominator) = (numerator, denominator);

    public int getSignatureNumerator() => signatureNumerator;

    public int getSignatureDenominator() => signatureDenominator;

    public void SetInitialMicrosecXQuarterNote(float microseconds) => initialMicrosecXQuarterNote = microseconds;

    public float GetInitialMicrosecXQuarterNote() => initialMicrosecXQuarterNote;

    public void SetQuarterSongEnd(long quarterBeat) =>
        quarterSongEnd = quarterBeat is >= -1 and <= LatestEnd
            ? quarterBeat
            : throw new InvalidDataException($"A song cannot end at quarter beat {quarterBeat}.");

    public long GetQuarterSongEnd() => quarterSongEnd;

    public bool HasEnd() => quarterSongEnd != -1;

    public void AddTempoEvent(TempoSongEvent tempo) =>
        microsecXQuarterNoteByQuarterBeat[Math.Max(0, tempo.t)] =
            tempo.mxq > 0 && float.IsFinite(tempo.mxq)
                ? tempo.mxq
                : throw new InvalidDataException($"The tempo at quarter beat {tempo.t} must be above 0.");

    /// <summary>Files an event and, ahead of it, whatever its triggerable generates for it. Answers all of them.</summary>
    public List<SongEvent> addSongEvent(SongEvent songEvent, int signatureNumerator, bool isFromOriginalSong)
    {
        if (songEvent is not NoteSongEvent note || note.GetType() != typeof(NoteSongEvent))
        {
            addEvent(songEvent, isFromOriginalSong);
            return [songEvent];
        }

        var related = LogicOf(note).generateRelatedEvents(note, signatureNumerator);
        related.triggerableElement.SetId(note.getTrgID());
        List<SongEvent> filed = [.. related.events, note];
        foreach (var each in filed)
            addEvent(each, isFromOriginalSong);
        foreach (var appearance in related.appearEvents)
            TriggerableManager.AddTriggerableAppearance(related.triggerableElement, appearance, isFromOriginalSong);
        return filed;
    }

    public void RemoveEvent(SongEvent songEvent)
    {
        if (songEvent is SecondsDependentNoteSongEvent edge)
            secondsPlaced.Remove(edge);
        else
            songEvents.GetValueOrDefault(songEvent.t)?.Remove(songEvent);
    }

    public void ClearCurrentSongEvents()
    {
        songEvents.Clear();
        secondsPlaced.Clear();
    }

    public void CalculateSecondValueByQuarterBeat() =>
        tempoMap = new TempoMap(microsecXQuarterNoteByQuarterBeat, signatureNumerator);

    public void RecalculateTimeForSecondDependentEvents()
    {
        foreach (var edge in secondsPlaced.All)
            edge.RecalculateTime();
        secondsPlaced.ArmAll();
    }

    public double GetQuarterBeatTimeInSeconds(long quarterBeat) =>
        quarterBeat >= 0
            ? Tempos.StartOf(quarterBeat)
            : throw new KeyNotFoundException(
                $"GetQuarterBeatTimeInSeconds: second value for quarter \"{quarterBeat}\" not found."
            );

    public double GetQuarterBeatDurationInSeconds(long quarterBeat) => Tempos.DurationOf(quarterBeat);

    /// <summary>Makes it the song of the score again, for a fresh start.</summary>
    public void ResetWithOriginalValues()
    {
        ClearCurrentSongEvents();
        originalSongEvents.ForEach(File);
        secondsPlaced.ArmAll();
    }

    public SongEvent[] getSongEventsForQuarterBeat(long quarterBeat) =>
        songEvents.GetValueOrDefault(quarterBeat)?.ToArray() ?? [];

    /// <summary>The window edges that fire at a play position, each once a pass.</summary>
    public SongEvent[] GetSecondDependentEventsForTime(double seconds) => secondsPlaced.TakeDue(seconds, null);

    /// <summary>
    /// The same ahead of a jump that will be taken: the edges of notes beyond it wait, for the loop turns back before
    /// they are played, and those that the next pass has before the seam fire in this one.
    /// </summary>
    internal SongEvent[] GetSecondDependentEventsForTime(double seconds, LoopJump? coming) =>
        secondsPlaced.TakeDue(seconds, coming);

    public List<SongEvent> GetAllEvents() => [.. songEvents.Values.SelectMany(events => events), .. secondsPlaced.All];

    internal void FollowJump(LoopJump jump) => secondsPlaced.Jump(jump);

    /// <summary>Times the edges added during play. Those that the loop has placed behind the clock wait for the next pass.</summary>
    internal void ArmAddedEdges(List<SongEvent> added, long currentQuarterBeat)
    {
        var edges = added.OfType<SecondsDependentNoteSongEvent>().ToList();
        edges.ForEach(edge => edge.RecalculateTime());
        var now = Tempos.StartOf(currentQuarterBeat) + SaveStateManager.DeviceSettings.SoundLatencyInSeconds;
        secondsPlaced.Arm(edges.Where(edge => edge.referenceEvent.t >= currentQuarterBeat || edge.GetTime() > now));
    }

    private static TriggerableElement LogicOf(NoteSongEvent note) =>
        Managers.resourceManager.GetTriggerableComponentInstance(note.getTrgID());

    private static void LetTriggerableSee(NoteSongEvent note)
    {
        try
        {
            LogicOf(note).CheckDisappearNoteForClearAttackVariables(note);
        }
        catch (TriggerableElement.UnknownDisappearNoteException) { }
        catch (Exception failure)
        {
            LogUtils.LogError(failure.ToString());
        }
    }

    private void addEvent(SongEvent songEvent, bool isFromOriginalSong)
    {
        if (isFromOriginalSong)
            originalSongEvents.Add(songEvent);
        else if (songEvent is not SecondsDependentNoteSongEvent)
            songEvent.t = Managers.trackManager.CalculateQBForNewEvent(Managers.trackManager.nQuarters, songEvent.t);

        File(songEvent);
        if (songEvent is NoteSongEvent note)
        {
            note.SetPlayerIndex(PlayerManager.CurrentPlayerIndexDuringEventsGeneration);
            LetTriggerableSee(note);
        }
    }

    private void File(SongEvent songEvent)
    {
        if (songEvent is SecondsDependentNoteSongEvent edge)
            secondsPlaced.Add(edge);
        else if (!songEvents.TryAdd(songEvent.t, [songEvent]))
            songEvents[songEvent.t].Add(songEvent);
    }
}
