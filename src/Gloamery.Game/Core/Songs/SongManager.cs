using System.Collections;
using System.Globalization;

namespace Gloamery.Game.Core;

/// <summary>The hub through which the game hears the song: its beats, its events and its durations.</summary>
public sealed class SongManager : Manager
{
    public const int TICKS_PER_QUARTER_BEAT = 6;
    public const int TICKS_PER_BEAT = 24;
    public const int QUARTER_BEAT_X_BEAT = 4;
    public const int QUARTER_BEAT_X_4_BEATS = 16;
    public const int QUARTER_BEAT_X_BAR = 64;

    private readonly Dictionary<string, List<SongEvent>> dynamicSongEventsByBatchId = [];
    private float microsecXQuarterNote = songData.GetInitialMicrosecXQuarterNote();

    /// <summary>Carries the beat's number, from 0 up to the signature numerator less one.</summary>
    public event Action<int>? OnBeat;
    public event Action<long>? OnHalfBeat;
    public event Action<long>? OnQuarterBeat;

    /// <summary>The events of a quarter beat, also when there are none, or window edges in order of time.</summary>
    public event Action<SongEvent[]>? OnSongEventsTriggered;
    public event Action? OnSetSongData;
    public event Action? OnChangeDynamicSongEvents;

    /// <summary>The song of the level loaded last; it outlives scenes. Silent at 120 beats a minute before any is.</summary>
    public static SongData songData => PerRun<CurrentSong>.Value.Data;

    /// <summary>A position counted in bars, from 1.</summary>
    public static string ConvertQBIntoSecondsString(long qb) =>
        ((float)qb / QUARTER_BEAT_X_BAR + 1).ToString(CultureInfo.InvariantCulture);

    public override void init()
    {
        base.init();
        if (Managers.Find<PlayerManager>() is { } players)
            players.getCurrent().OnWakeUp += () => Managers.gameManager.StopSong();
    }

    public static void SetSongData(SongData data) => PerRun<CurrentSong>.Value.Data = data;

    public void FinishedSetSongData() => OnSetSongData?.Invoke();

    public static SongData GetSongData() => songData;

    public bool HasCurrentSongEnd() => songData.HasEnd();

    public long GetQuarterSongEnd() => songData.GetQuarterSongEnd();

    public int getSignatureNumerator() => songData.getSignatureNumerator();

    public void startRunningSong(IReadOnlyList<string> tracksName, IReadOnlyList<string> tracksAliasMuted)
    {
        songData.ResetWithOriginalValues();
        Managers.trackManager.playTracks(tracksName, tracksAliasMuted);
    }

    public void doOnQuarterBeat(long nQuarters)
    {
        OnQuarterBeat?.Invoke(nQuarters);
        var batch = songData.getSongEventsForQuarterBeat(nQuarters);
        foreach (var songEvent in batch)
        {
            if (songEvent is TempoSongEvent tempo)
                microsecXQuarterNote = tempo.mxq;
        }
        OnSongEventsTriggered?.Invoke(batch);
    }

    public void doOnHalfBeat(long nQuarters) => OnHalfBeat?.Invoke(nQuarters / 2);

    public void doOnBeat(int beatNumber) => OnBeat?.Invoke(beatNumber);

    /// <inheritdoc cref="SongData.GetSecondDependentEventsForTime(double)"/>
    public void CheckTimeDependentEvents(double currentTimeInSeconds) =>
        CheckTimeDependentEvents(currentTimeInSeconds, null);

    /// <inheritdoc cref="SongData.GetSecondDependentEventsForTime(double, LoopJump?)"/>
    internal void CheckTimeDependentEvents(double currentTimeInSeconds, LoopJump? coming)
    {
        if (songData.GetSecondDependentEventsForTime(currentTimeInSeconds, coming) is { Length: > 0 } due)
            OnSongEventsTriggered?.Invoke(due);
    }

    public float getMicrosecXQuarterNote() => microsecXQuarterNote;

    public void setMicrosecXQuarterNote(float microseconds) => microsecXQuarterNote = microseconds;

    public double GetQBDurInSecAt(long quarterBeat) => songData.GetQuarterBeatDurationInSeconds(quarterBeat);

    public double GetQBDurInSecAtNow() => GetQBDurInSecAt(Managers.trackManager.nQuarters);

    public float GetHalfBeatDurationInSec() => 2 * (float)GetQBDurInSecAtNow();

    public float GetBeatDurationInSec() => QUARTER_BEAT_X_BEAT * (float)GetQBDurInSecAtNow();

    public double GetQuarterBeatTimeInSeconds(long quarterBeat) => songData.GetQuarterBeatTimeInSeconds(quarterBeat);

    /// <summary>Puts events into the running song, along the loop path. Answers everything filed under the batch id.</summary>
    public List<SongEvent> AddDynamicSongEvents(IEnumerable<SongEvent> songEvents, string batchId)
    {
        var filed = songEvents.SelectMany(each => songData.addSongEvent(each, getSignatureNumerator(), false)).ToList();
        songData.ArmAddedEdges(filed, Managers.trackManager.nQuarters);
        dynamicSongEventsByBatchId.TryAdd(batchId, []);
        var batch = dynamicSongEventsByBatchId[batchId];
        batch.AddRange(filed);
        OnChangeDynamicSongEvents?.Invoke();
        return batch;
    }

    public void RemoveDynamicSongEvents(string batchId)
    {
        if (!dynamicSongEventsByBatchId.Remove(batchId, out var batch))
            return;
        batch.ForEach(songData.RemoveEvent);
        OnChangeDynamicSongEvents?.Invoke();
    }

    public void ClearAllSongEvents()
    {
        songData.ClearCurrentSongEvents();
        Managers.trackManager.ClearIgnoredJumps();
        Managers.Find<TriggerableManager>()?.UpdateAppearancesSortedList();
    }

    /// <summary>Hosts a routine that must go on while its owner's object is inactive.</summary>
    public Routine LaunchRoutine(IEnumerator routine) => Run(routine);

    public void EndRoutine(Routine? routine) => routine?.Stop();

    private sealed class CurrentSong
    {
        public CurrentSong() => Data.CalculateSecondValueByQuarterBeat();

        public SongData Data { get; set; } = new();
    }
}
