/*
 * Passes dialogs to the router and announcements to the announcer, and tells listeners when a box
 * has closed. A dialog number is first turned into its data; ShowDialogForSpeaker then leaves the
 * choice of box to the router, while ShowDialog and DisplayMonsterDialog name the box themselves.
 * OnDialogClosedBottom and OnDialogClosedMonster end the path by hiding the prompt and raising the
 * events. The boxes may be null, and closing a null box does nothing.
 */
namespace Gloamery.Game.UI;

// Dialog boxes and the texts announced in the middle of the screen.
public sealed partial class UIManager
{
    /// <summary>
    /// The length of an advice text for which the caller gives no duration. With beats of 0.5
    /// seconds it stays for 10 * 0.5 = 5 seconds.
    /// </summary>
    private const int AdviceBeats = 10;

    private readonly DialogRouter dialogs;
    private readonly Announcer announcer;

    public event Action? OnBottomDialogClosed;

    /// <summary>Raised for the introduction box too.</summary>
    public event Action? OnMonsterDialogClosed;

    /// <summary>Never raised: that box reports as a monster dialog, and one closing must resume a song only once.</summary>
    public event Action? OnIntroductionDialogClosed
    {
        add { }
        remove { }
    }

    public enum AdviceTextAnimationType
    {
        Title = 0,
        ZoomIn = 1,
        WarningZoomOut = 2,
        QuickSubtleZoomIn = 3,
        QuickSubtleZoomOut = 4,
        GoText = 5,
    }

    /// <summary>What an advice text is meant as; all look alike.</summary>
    public enum AdviceTextStyle
    {
        Title = 0,
        Friendly = 1,
        Warning = 2,
        Countdown = 3,
        CountdownGo = 4,
    }

    public UIDialogCtrl? dialogCtrl { get; set; }
    public UIDialogCtrl? introductionDialogCtrl { get; set; }
    public UIDialogCtrl? monsterDialogCtrl { get; set; }

    /// <summary>The icon of the continue prompt; its parent is the whole prompt.</summary>
    public UIImage? tapToContinueAlert { get; set; }

    /// <summary>Its object carries a group and a <see cref="LettersEffectCtrl"/>.</summary>
    public UIText? adviceText { get; set; }

    public UIText? fullScreenText { get; set; }

    public void ShowDialogForSpeaker(
        int dialogNumber,
        bool autohide,
        float durationInSeconds,
        bool waitForCutscenePause
    ) =>
        ShowDialogForSpeaker(
            LocalizationManager.getDialogData(dialogNumber),
            autohide,
            durationInSeconds,
            waitForCutscenePause
        );

    public void ShowDialogForSpeaker(DialogData d, bool autohide, float durationInSeconds, bool waitForCutscenePause) =>
        dialogs.Route(d, autohide, durationInSeconds, waitForCutscenePause);

    public void DisplayMonsterDialog(DialogData d, bool autohide, bool waitForCutscenePause)
    {
        // Turned off again in OnDialogClosedMonster, so a monster box has to report its closing
        // there or the picture stays black and white. Without a render manager the dialog is still
        // shown.
        Managers.Find<RenderManager>()?.EnableBlackAndWhiteCamera();
        dialogs.Show(monsterDialogCtrl, d, autohide, waitForCutscenePause);
    }

    /// <summary>In the bottom box, whoever speaks.</summary>
    public void ShowDialog(int dialogNumber, bool autohide, bool waitForCutscenePause) =>
        dialogs.Show(dialogCtrl, LocalizationManager.getDialogData(dialogNumber), autohide, waitForCutscenePause);

    public bool IsAnyDialogOpen() => dialogs.OpenBox is not null;

    /// <summary>
    /// A missing box counts as completed, so that whoever waits for the dialog to finish is not
    /// held up in a scene without one.
    /// </summary>
    public bool IsBottonDialogCompleted() => dialogCtrl?.isCompleted() ?? true;

    public bool CloseBottomDialogIfCompleted()
    {
        // Read once, before the close, so that the answer tells whether the dialog had been
        // completed and does not depend on the state that closing leaves behind. False means that
        // the box was left open.
        var isCompleted = IsBottonDialogCompleted();
        if (isCompleted)
            ForceCloseBottomDialog();
        return isCompleted;
    }

    public void ForceCloseBottomDialog() => dialogCtrl?.close(true);

    /// <summary>
    /// Acts on the monster box, not on fullScreenText, which belongs to ShowFullText.
    /// </summary>
    public void CloseFullscreenDialog() => monsterDialogCtrl?.close(true);

    public void ResumeAfterDialogPause() => dialogs.Skip();

    public void ShowTapToContinue() => dialogs.ShowPrompt(true);

    public void HideTapToContinue() => dialogs.ShowPrompt(false);

    /// <summary>
    /// The beat is measured when the call is made; a later change of tempo does not alter the
    /// duration already handed over.
    /// </summary>
    public void ShowAdviceTextFromLocaleKey(
        string stringId,
        AdviceTextAnimationType animationType,
        AdviceTextStyle style
    ) =>
        ShowAdviceTextFromLocaleKey(
            stringId,
            animationType,
            style,
            AdviceBeats * Managers.songManager.GetBeatDurationInSec()
        );

    public void ShowAdviceTextFromLocaleKey(
        string stringId,
        AdviceTextAnimationType animationType,
        AdviceTextStyle style,
        float durationInSeconds
    ) => announcer.Advise(LocalizationManager.getString(stringId), animationType, durationInSeconds);

    public void ShowAdviceText(
        string message,
        AdviceTextAnimationType animationType,
        AdviceTextStyle style,
        float durationInSeconds
    ) => announcer.Advise(message, animationType, durationInSeconds);

    public void ShowAdviceTextFromText(
        string localizedText,
        AdviceTextAnimationType animationType,
        AdviceTextStyle style,
        float durationInSeconds
    ) => ShowAdviceText(localizedText, animationType, style, durationInSeconds);

    public void ShowFullText(string message, float durationInSeconds) =>
        announcer.ShowFullText(message, durationInSeconds);

    internal void OnDialogClosedBottom()
    {
        // Hidden before the event is raised: a listener may open the next dialog and show the
        // prompt again, and hiding it afterwards would take that new prompt away.
        HideTapToContinue();
        OnBottomDialogClosed?.Invoke();
    }

    internal void OnDialogClosedMonster()
    {
        HideTapToContinue();
        // Colour returns before the listeners run, so one that starts another monster dialog gets
        // black and white back and keeps it.
        Managers.Find<RenderManager>()?.DisableBlackAndWhiteCamera();
        OnMonsterDialogClosed?.Invoke();
    }
}
