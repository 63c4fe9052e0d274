/*
 * Forwards what happens in a level to the status panel, timer and progress bar, and leads to the
 * game-over and results screens. The panel, timer and bar may be null, in which case calls to them
 * do nothing; the game-over screen is required once it is asked for. Results go through the
 * element that ControlTrack looks up on each use.
 */
namespace Gloamery.Game.UI;

// What is shown over a level while it plays, and the screens that end it.
public sealed partial class UIManager
{
    public UIGroup? interfaceContainer { get; set; }
    public PlayerStatusPanelCtrl? playerStatusPanel { get; set; }
    public UITimerCtrl? timerCtrl { get; set; }
    public UIProgressBarCtrl? progressBarCtrl { get; set; }
    public UIGameOverScreenCtrl? gameOverScreenCtrl { get; set; }

    public void HideInterface() => SetInterfaceShown(false);

    public void ShowInterface() => SetInterfaceShown(true);

    public void HidePlayerStatusPanel() => playerStatusPanel?.Hide();

    public void ShowPlayerStatusPanel() => playerStatusPanel?.Show();

    /// <summary>
    /// The flag is turned round on the way: true hides the rhythm guide, false shows it.
    /// </summary>
    public void HideGuidePanel(bool hide) => playerStatusPanel?.ShowRhythmGuide(!hide);

    public void ShowGameOverScreen()
    {
        // Comes before StopSong, so a scene without the screen throws while the song is still
        // playing.
        goTo(gameOverScreenCtrl ?? throw new InvalidOperationException("This scene has no game-over screen."));
        Managers.gameManager.StopSong();
    }

    public void showGameResults(GameManager.GameResults results) => ControlTrack.ShowGameResults(results);

    public void TimerDisplay(int time) => timerCtrl?.StartAnimation(time);

    public void HideTimer() => timerCtrl?.Hide();

    public void TimerUp() => timerCtrl?.TimeUp();

    public void TimerVictory() => timerCtrl?.Victory();

    public void TimerRefresh(int time) => timerCtrl?.RefreshTimer(time);

    public void AddHint(string? action, int playerIndex)
    {
        // The ending of the action's name picks the side: "DodgeLeft" goes left and "AttackTop" to
        // the top. Null and names not listed go to the middle.
        var position = action switch
        {
            "AttackLeft" or "DodgeLeft" => ScreenPosition.LEFT,
            "AttackRight" or "DodgeRight" => ScreenPosition.RIGHT,
            "AttackTop" or "DodgeTop" => ScreenPosition.TOP,
            _ => ScreenPosition.MID,
        };
        playerStatusPanel?.addHint(action, playerIndex, position);
    }

    public void AddHint(Sprite? sprite, int playerIndex) =>
        playerStatusPanel?.addHint(sprite, playerIndex, ScreenPosition.MID);

    public void animateScaleRhythm(SceneObject target) => Throb(target, 1.25f);

    public void animateScaleRhythmKeyInteraction(SceneObject target) => Throb(target, 1.4f);

    public void showProgressBar(float percentage) => progressBarCtrl?.setPercentage(percentage);

    internal static CoreTriggerableElement ControlTrack =>
        Managers.triggerableManager.GetTriggerableElement<CoreTriggerableElement>("Core");

    /// <summary>
    /// Jumps to the enlarged scale and shrinks to normal within one beat: from 1.25 in 0.5 seconds
    /// when a beat lasts that long.
    /// </summary>
    private static void Throb(SceneObject target, float from) =>
        target.Zoom(from, 1, Managers.songManager.GetBeatDurationInSec()).WithEase(Ease.OutQuad);

    private void SetInterfaceShown(bool shown)
    {
        // All three change together, since a group with only its alpha at 0 could still catch the
        // pointer unseen.
        if (interfaceContainer is { } group)
            (group.Alpha, group.Interactable, group.BlocksPointer) = (shown ? 1 : 0, shown, shown);
    }
}
