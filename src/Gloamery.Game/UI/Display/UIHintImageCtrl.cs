namespace Gloamery.Game.UI;

/// <summary>One flying hint: the icon of what to press, and a count of the bars left until then.</summary>
public sealed class UIHintImageCtrl : Component
{
    private TrackManager? tracks;
    private bool completed = true;
    private long remainingBeats;

    public event Action? OnDisplacementCompleted;

    public required UIImage image { get; init; }
    public required UIText text { get; init; }
    public required UIPlayerIndexContainerCtrl playerIndexContainer { get; init; }
    public required Color count3Color { get; init; }
    public required Color count2Color { get; init; }
    public required Color count1Color { get; init; }
    public required Color countNowColor { get; init; }

    /// <summary>What to press; null for a hint that shows a picture of its own.</summary>
    public string? actionName { get; private set; }

    /// <summary>Whose controls the icon shows; -1 for a picture.</summary>
    public int playerIndex { get; private set; } = -1;

    public bool IsCompleted() => completed;

    /// <summary>Shows the key of the action on the device that its player now uses.</summary>
    public void RefreshIcon()
    {
        if (!completed && actionName is not null)
            image.Sprite = Managers.inputManager.GetActionIcon(actionName, playerIndex);
    }

    /// <param name="actionName">What to press, whose icon the hint shows; null to show <paramref name="icon"/>.</param>
    public void Init(
        string? actionName,
        Sprite? icon,
        int playerIndex,
        Vector3 start,
        Vector3 end,
        long remainingBeats,
        float durationInSec
    )
    {
        (completed, this.remainingBeats, this.actionName) = (false, remainingBeats, actionName);
        this.playerIndex = actionName is null ? -1 : playerIndex;
        image.Sprite = icon;
        RefreshIcon();
        TweenUtils.cancel(Object);
        TweenUtils.cancel(text.Object);
        Object.SetActive(true);
        (Object.LocalPosition, Object.LocalScale) = (start, Vector3.One);
        if (GameBundleTransitionParam.Current?.TwoPlayerMode == PlayerManager.TwoPlayerMode.CooperativeTurn)
            playerIndexContainer.Show(playerIndex);
        else
            playerIndexContainer.Hide();
        Beat();
        TweenUtils.moveLocal(Object, end, durationInSec).OnComplete(Linger);
    }

    public void Beat()
    {
        if (completed)
            return;
        var beatsInBar = Managers.songManager.getSignatureNumerator();
        var bars = (int)MathF.Ceiling((float)remainingBeats / beatsInBar);
        var (color, scale) = bars switch
        {
            3 => (count3Color, 1),
            2 => (count2Color, 1.3f),
            1 => (count1Color, 1.5f),
            0 => (countNowColor, 1.7f),
            _ => (Color.White, 1f),
        };
        (text.Color, text.Object.LocalScale) = (color, new Vector3(scale));
        text.Text = bars == 0 ? LocalizationManager.getString("game.guide.interactNow") : $"{bars}";
        if (remainingBeats-- % beatsInBar == 0)
            MarkBar();
    }

    protected override void OnCreate()
    {
        tracks = Managers.trackManager;
        tracks.OnTracksPaused += Hold;
        tracks.OnTracksResumed += Release;
    }

    protected override void OnDestroy()
    {
        tracks?.OnTracksPaused -= Hold;
        tracks?.OnTracksResumed -= Release;
    }

    private void MarkBar()
    {
        Managers.uIManager.animateScaleRhythmKeyInteraction(Object);
        TweenUtils.cancel(text.Object);
        text.Fade(1, 0, 4 * Managers.songManager.GetBeatDurationInSec()).WithEase(Ease.InExpo);
    }

    /// <summary>Stays on the target for as long as a late answer still counts.</summary>
    private void Linger() =>
        TweenUtils
            .value(Object, 0, 1, (float)TimeManager.GetPlayerPositionOffsetInSeconds())
            .OnComplete(() =>
            {
                completed = true;
                Object.SetActive(false);
                OnDisplacementCompleted?.Invoke();
            });

    private void Hold() => TweenUtils.pause(Object);

    private void Release() => TweenUtils.resume(Object);
}
