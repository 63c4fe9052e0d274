namespace Gloamery.Game.UI;

/// <summary>Sends each line to the box of its speaker, and tells the facade when a box closes.</summary>
internal sealed class DialogRouter(UIManager ui)
{
    private static bool AreTracksStopped => Managers.Find<TrackManager>()?.IsStopped() ?? false;

    public UIDialogCtrl? OpenBox =>
        ui.dialogCtrl?.IsOpened() == true ? ui.dialogCtrl
        : ui.monsterDialogCtrl?.IsOpened() == true ? ui.monsterDialogCtrl
        : ui.introductionDialogCtrl?.IsOpened() == true ? ui.introductionDialogCtrl
        : null;

    /// <summary>
    /// The bottom and the monster boxes share their place on the screen, so a line in one of them ends a line of the
    /// other that was only to hide itself. A line that the song waits for stays until it is answered.
    /// </summary>
    public void Show(UIDialogCtrl? box, DialogData line, bool autohide, bool waitForCutscenePause)
    {
        if (box is null)
            return;
        var samePlace =
            box == ui.dialogCtrl ? ui.monsterDialogCtrl
            : box == ui.monsterDialogCtrl ? ui.dialogCtrl
            : null;
        if (samePlace is { IsHidingItself: true })
            samePlace.close(true);
        box.displayDialog(
            line,
            autohide,
            waitForCutscenePause,
            autohide ? UIDialogCtrl.AutoHideDelays.NORMAL : UIDialogCtrl.AutoHideDelays.NONE
        );
    }

    private InputManager? input;

    public void Start()
    {
        ShowPrompt(false);
        input = Managers.Find<InputManager>();
        input?.OnUsingNewController += OnUsingNewController;
        ui.dialogCtrl?.OnDialogComplete += OnDialogComplete;
        ui.dialogCtrl?.OnDialogClosed += (_, _) => ui.OnDialogClosedBottom();
        ui.monsterDialogCtrl?.OnDialogClosed += (_, _) => ui.OnDialogClosedMonster();
        ui.introductionDialogCtrl?.OnDialogClosed += (_, _) => ui.OnDialogClosedMonster();
    }

    public void Route(DialogData line, bool autohide, float seconds, bool waitForCutscenePause)
    {
        switch (line.Speaker?.originalName)
        {
            case "introduction":
                Show(ui.introductionDialogCtrl, line, autohide, waitForCutscenePause);
                break;
            case UIDialogCtrl.DOLL_SPEAKER:
                Show(ui.dialogCtrl, line, autohide, waitForCutscenePause);
                break;
            case UIDialogCtrl.MONSTER_SPEAKER or UIDialogCtrl.EVIL_MOTHER_SPEAKER:
                ui.DisplayMonsterDialog(line, autohide, waitForCutscenePause);
                break;
            case "warn":
                ui.ShowAdviceText(
                    Expand(line),
                    UIManager.AdviceTextAnimationType.ZoomIn,
                    UIManager.AdviceTextStyle.Warning,
                    seconds
                );
                break;
            case UIDialogCtrl.FULL:
                ui.ShowFullText(Expand(line), seconds);
                break;
        }
    }

    /// <summary>
    /// Ends a pause of the song that waits for a dialog. When no box is open, as after a missing line or an unknown
    /// speaker, those who wait are told all the same.
    /// </summary>
    public void Skip()
    {
        if (!AreTracksStopped)
            return;
        if (OpenBox is { } open)
            open.close(true);
        else
            ui.OnDialogClosedBottom();
    }

    public void ShowPrompt(bool show)
    {
        if (show)
            ui.tapToContinueAlert?.Sprite = Managers.Find<InputManager>()?.GetActionIcon("SkipDialog", 0);
        ui.tapToContinueAlert?.Object.Parent?.SetActive(show);
    }

    public void End() => input?.OnUsingNewController -= OnUsingNewController;

    /// <summary>The prompt and the lines on show name the keys of the device that the player has just taken up.</summary>
    private void OnUsingNewController(InputCtrl controller)
    {
        if (ui.tapToContinueAlert?.Object.Parent?.IsActive == true)
            ShowPrompt(true);
        foreach (var box in (UIDialogCtrl?[])[ui.dialogCtrl, ui.monsterDialogCtrl, ui.introductionDialogCtrl])
            box?.Reword();
    }

    private static string Expand(DialogData line) =>
        ExpressionUtil.parseMsg(line.SourceMessage ?? "", []).parsedMessage;

    private void OnDialogComplete(bool isAutohide, bool waitForCutscenePause)
    {
        if (!isAutohide && (!waitForCutscenePause || AreTracksStopped))
            ShowPrompt(true);
    }
}
