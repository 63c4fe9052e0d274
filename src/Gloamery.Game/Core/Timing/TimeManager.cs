namespace Gloamery.Game.Core;

/// <summary>Owns the game's pause, its time scale and the widths of the timing windows.</summary>
public sealed class TimeManager : Manager
{
    public const int SCARE_DURATION_IN_QUARTERBEATS = 20;
    public const float DEFAULT_PLAYER_PRECISION_SECONDS = 0.15f;
    public const float DEFAULT_PLAYER_PERFECT_PRECISION_SECONDS = 0.05f;
    public const int PLAYER_PRECISION_IN_QUARTER_BEATS = 4;
    public const int PLAYER_PERFECT_PRECISION_IN_QUARTER_BEATS = 2;
    public const ushort MINIMUM_QUARTER_BEATS_WINDOW_BETWEEN_ATTACKS = 8;
    public const ushort MINIMUM_PERFECT_PRECISION_WINDOW_IN_QUARTER_BEATS = 4;
    public const float RECENTLY_PAUSED_MAX_CD = 0.1f;

    private readonly List<CustomWaitForSeconds> customWaitForSeconds = [];
    private float targetTimeScale = 1;
    private float wasRecentlyPausedCD;

    public event Action? OnPause;

    public event Action? OnResume;

    /// <summary>The edges of a timing window.</summary>
    public enum Offset
    {
        PlayerAccuracyNegative = 0,
        PlayerPerfectAccuaryNegative = 1,
        PlayerAccuracyPositive = 2,
        PlayerPerfectAccuaryPositive = 3,
    }

    public bool paused { get; private set; }

    /// <summary>Half the width of the window in which an answer to an attack at that quarter beat counts.</summary>
    public static float GetPlayerPrecisionInSeconds(long quarterBeat) =>
        HalfWindow(quarterBeat, MINIMUM_QUARTER_BEATS_WINDOW_BETWEEN_ATTACKS, DEFAULT_PLAYER_PRECISION_SECONDS);

    /// <summary>Half the width of the part of that window in which the answer is perfect.</summary>
    public static float GetPlayerPerfectPrecisionInSeconds(long quarterBeat) =>
        HalfWindow(
            quarterBeat,
            MINIMUM_PERFECT_PRECISION_WINDOW_IN_QUARTER_BEATS,
            DEFAULT_PLAYER_PERFECT_PRECISION_SECONDS
        );

    public static float GetDynamicOffsetInSeconds(long quarterBeat, Offset edge) =>
        edge switch
        {
            Offset.PlayerAccuracyNegative => -GetPlayerPrecisionInSeconds(quarterBeat),
            Offset.PlayerPerfectAccuaryNegative => -GetPlayerPerfectPrecisionInSeconds(quarterBeat),
            Offset.PlayerAccuracyPositive => GetPlayerPrecisionInSeconds(quarterBeat),
            Offset.PlayerPerfectAccuaryPositive => GetPlayerPerfectPrecisionInSeconds(quarterBeat),
            _ => 0,
        };

    public static double GetPlayerPositionOffsetInSeconds() => DEFAULT_PLAYER_PRECISION_SECONDS;

    /// <summary>Whether at least so many quarter beats are played after the first and before the second.</summary>
    public static bool IsDistanceBetweenQBEnough(long q1, long q2, int dist) =>
        Managers.trackManager.GetQBIndexesBetween(q1, q2 - 1).Count >= dist;

    public override void init()
    {
        base.init();
        SetTimescaleTo1();
    }

    public void PauseGame()
    {
        if (paused)
            return;
        paused = true;
        OnPause?.Invoke();
    }

    public void resume()
    {
        paused = false;
        OnResume?.Invoke();
        wasRecentlyPausedCD = RECENTLY_PAUSED_MAX_CD;
    }

    public bool isGamePaused() => paused;

    public bool WasRecentlyPaused() => wasRecentlyPausedCD > 0;

    public void SetCurrentTimeScale(float timeScale) => Time.Scale = targetTimeScale = timeScale;

    /// <summary>Glides to a time scale over seconds of real time.</summary>
    public void SetCurrentTimeScale(float timeScale, float transitionDuration) =>
        Tween
            .Value(Object, Time.Scale, timeScale, transitionDuration)
            .WithEase(Ease.InQuad)
            .Unscaled()
            .OnStep(SetCurrentTimeScale);

    public void SetTimescaleTo1() => SetCurrentTimeScale(1);

    public void ResetTimeScale() => Time.Scale = targetTimeScale;

    public void ResetTimeScale(float transitionDuration) => SetCurrentTimeScale(targetTimeScale, transitionDuration);

    public float getCurrentTimeScale() => Time.Scale;

    /// <summary>The scaled frame time. Pausing the game does not stop it.</summary>
    public float getDeltaTime() => Time.Delta;

    public float getUnscaledDeltaTime() => Time.UnscaledDelta;

    public float getCurrentScaledTime() => (float)Time.Scaled;

    /// <summary>The speed at which a sequence made at that many beats a minute keeps up with the song.</summary>
    public float GetDirectorSpeedByTempo(float tempo) =>
        60_000_000f / tempo / Managers.songManager.getMicrosecXQuarterNote();

    public void RegisterWaitForSeconds(CustomWaitForSeconds wait) => customWaitForSeconds.Add(wait);

    public void UnregisterWaitForSeconds(CustomWaitForSeconds wait) => customWaitForSeconds.Remove(wait);

    public void UpdateWaitForSeconds(float deltaTime)
    {
        foreach (var wait in customWaitForSeconds)
            wait.DecreaseTime(deltaTime);
    }

    // Not execute: waits and tweens must also run in scenes that never initialise this manager.
    protected override void OnFrame()
    {
        if (!paused)
            UpdateWaitForSeconds(Time.Delta);
        TweenUtils.UpdateTimeManual(paused ? 0 : Time.Delta);
        if (wasRecentlyPausedCD > 0)
            wasRecentlyPausedCD -= Time.Delta;
    }

    private static float HalfWindow(long quarterBeat, int widthInQuarterBeats, float most) =>
        Math.Min(
            (float)(widthInQuarterBeats * SongManager.GetSongData().GetQuarterBeatDurationInSeconds(quarterBeat)) / 2,
            most
        );
}
