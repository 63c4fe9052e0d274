using WindowState = Gloamery.Game.Gameplay.TriggerableElement.VulnerabilityWrapper.State;

namespace Gloamery.Game.Core;

/// <summary>
/// The developer's overlay of a level: what is on stage, the state of the loops, a strip of the song's events, and
/// fast-forward on the numeric pad's plus key. All of it is off unless the DEVELOPER setting is on.
/// </summary>
public sealed class DebugManager : Manager
{
    private WindowState lastVulnerabilityLevel;
    private bool isSkipping;

    public static bool IsDeveloperModeOn => App.Current.Settings.IsOn("DEVELOPER");

    /// <summary>The labels; a scene has them only in developer mode.</summary>
    public DebugPanelCtrl? Panel { get; init; }

    /// <summary>Draws the song's events, when the scene has one.</summary>
    public SongEventStrip? Strip { get; init; }

    public override void init()
    {
        base.init();
        if (Strip is null)
            return;
        Strip.ShowSong();
        Managers.songManager.OnSetSongData += Strip.ShowSong;
        Managers.songManager.OnChangeDynamicSongEvents += Strip.ShowSong;
    }

    public override void execute(float deltaTime)
    {
        if (Panel is null)
            return;

        FastForward(InputHub.Current.Keyboard["numpadPlus"].IsPressed);
        Panel.loopText.Text = DescribeLoops(Managers.trackManager);
        if (Strip is null)
            return;

        var now = Managers.trackManager.GetCurrentQuarterBeat();
        Panel.appearancesText.Text = string.Join('\n', Managers.triggerableManager.GetAppearances());
        Panel.currentQuarterText.Text = FormattableString.Invariant(
            $"{MathF.Round(TriggerableManager.GetBeatFromQuarterBeats(now), 2)}"
        );
        Strip.ScrollTo(now, deltaTime);
    }

    public void ZoomInSongEvents() => Strip?.Zoom(2);

    public void ZoomOutSongEvents() => Strip?.Zoom(0.5f);

    public void SetVulnerability(WindowState state)
    {
        lastVulnerabilityLevel = state;
        Panel?.vulnerabilityStatusImage.Color = state switch
        {
            WindowState.None => Color.White,
            WindowState.FastPre => new Color(1, 1, 0),
            _ => new Color(0, 1, 0),
        };
    }

    public void StartVulnerab()
    {
        if (lastVulnerabilityLevel != WindowState.None)
            LogUtils.LogError("WRONG VULNERABILITY START");
    }

    private static string DescribeLoops(TrackManager clock) =>
        clock.IsNextJumpTimeSet()
            ? $"All: []Current: {SongManager.ConvertQBIntoSecondsString(clock.GetNextJumpTimeQB())}->{SongManager.ConvertQBIntoSecondsString(clock.GetNextJumpTimeDestinationQB())}"
            : "All: []";

    private void FastForward(bool held)
    {
        if (held)
            Managers.trackManager.StartSkip();
        else if (isSkipping)
            Managers.trackManager.StopSkip();
        isSkipping = held;
    }
}
