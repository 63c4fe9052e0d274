namespace Gloamery.Game.UI;

/// <summary>In two-player play, shows the mode and whose turn it is.</summary>
public sealed class TurnIndicator : Component
{
    private PlayerManager? players;

    public required UIGroup twoPlayerSwitchAdviceCanvasGroup { get; init; }
    public required UIPlayerIndexContainerCtrl playerIndexContainerMiddle { get; init; }
    public required UIPlayerIndexContainerCtrl currentPlayerIndexCtrl { get; init; }
    public required UIImage twoPlayerCoopImage { get; init; }
    public required Sprite twoPlayerCoopTurnModeIcon { get; init; }
    public required Sprite twoPlayerCoopSimulModeIcon { get; init; }

    /// <summary>Where the hints land; it takes the colour of the player whose turn it is.</summary>
    public required UIGraphic middlePosImage { get; init; }

    protected override void OnStart()
    {
        players = Managers.playerManager;
        players.OnCurrentPlayerChanged += OnCurrentPlayerChanged;
        var mode = GameBundleTransitionParam.Current?.TwoPlayerMode ?? PlayerManager.TwoPlayerMode.None;
        var takesTurns = mode is PlayerManager.TwoPlayerMode.CooperativeTurn or PlayerManager.TwoPlayerMode.Competitive;
        twoPlayerSwitchAdviceCanvasGroup.Object.SetActive(false);
        twoPlayerCoopImage.Object.SetActive(mode != PlayerManager.TwoPlayerMode.None);
        twoPlayerCoopImage.Sprite = takesTurns ? twoPlayerCoopTurnModeIcon : twoPlayerCoopSimulModeIcon;
        if (takesTurns)
            currentPlayerIndexCtrl.Show(players.GetCurrentPlayerIndex());
        else
            currentPlayerIndexCtrl.Hide();
    }

    protected override void OnDestroy() => players?.OnCurrentPlayerChanged -= OnCurrentPlayerChanged;

    private void OnCurrentPlayerChanged(int index, PlayerCtrl? previous, PlayerCtrl next)
    {
        if (!PlayerManager.IsTwoPlayerEnabled())
            return;
        currentPlayerIndexCtrl.Show(index);
        TweenUtils.cancel(currentPlayerIndexCtrl.Object);
        currentPlayerIndexCtrl.Object.Zoom(3, 1, 0.4f).WithEase(Ease.OutElastic).OnClock(TweenClock.Scaled);
        twoPlayerCoopImage.Object.LocalRotation = Quaternion.Identity;
        twoPlayerCoopImage.Object.TweenSpin(Vector3.UnitZ, -360, 0.5f).WithEase(Ease.OutQuad);
        TweenUtils.cancel(middlePosImage.Object);
        TweenUtils
            .value(middlePosImage.Object, middlePosImage.Color, PlayerStatusPanelCtrl.GetPlayerColor(index), 0.2f)
            .OnStep(color => middlePosImage.Color = color);
        Announce(index);
    }

    private void Announce(int index)
    {
        var (advice, beat) = (twoPlayerSwitchAdviceCanvasGroup, Managers.songManager.GetBeatDurationInSec());
        advice.Object.SetActive(true);
        playerIndexContainerMiddle.Show(index);
        TweenUtils.cancel(advice.Object);
        advice.Object.Zoom(1, 1.5f, 8 * beat);
        advice.Fade(0, 0.8f, 2 * beat).OnComplete(() => advice.Fade(advice.Alpha, 0, 2 * beat));
    }
}
