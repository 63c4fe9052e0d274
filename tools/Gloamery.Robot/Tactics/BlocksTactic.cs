using Gloamery.Scenes.Stages;

namespace Gloamery.Robot;

/// <summary>
/// Plays the level's stored way to win: before each planned step it presses the planned ring position, and it
/// closes the explanations and the tutorial's lines on the way. Monster visits are the other tactics' business.
/// </summary>
public sealed class BlocksTactic : Tactic<BlocksGameTriggerableElement>
{
    private const double ReachEvery = 0.06;
    private const double ReadingSeconds = 1.2;

    private List<(int step, int index)>? plan;
    private double nextMoveAt;
    private double dialogSince = -1;

    private BlocksBoardView View => (BlocksBoardView)Element.view;

    public override void Play()
    {
        if (
            Options.Idle
            || Element.puzzle is not { gameStarted: true, finished: false } puzzle
            || Time.Real < nextMoveAt
        )
            return;
        if (CloseDialog())
            return;
        if (View.IsInformationOpen)
        {
            Press(View.informationButton.button);
            return;
        }
        plan ??= puzzle.parameters.Solution();
        var done = Managers.playerManager.getCurrent().GetNBlockMovements();
        if (done >= plan.Count || puzzle.isMonsterTriggerableTime || !View.IsInteractable)
            return;
        var (step, index) = plan[done];
        if (
            puzzle.nSteps < step
            || !puzzle.board.IsAbleToInteract()
            || puzzle.board.Ring[index].localCurrentTriggerCooldown > 0
        )
            return;
        Press(View.RingButton(index).button);
    }

    // The tutorial's lines wait to be read and put away. The boss's warnings hide by themselves while the board
    // plays on: a skip pressed for them would land on the board as a release.
    private bool CloseDialog()
    {
        if (Managers.uIManager.dialogCtrl?.IsOpened() != true)
        {
            dialogSince = -1;
            return false;
        }
        if (dialogSince < 0)
            dialogSince = Time.Real;
        if (Time.Real - dialogSince > ReadingSeconds)
        {
            Hands.Skip();
            dialogSince = Time.Real;
        }
        return true;
    }

    private void Press(UIControl control)
    {
        Hands.Reach(control);
        nextMoveAt = Time.Real + ReachEvery;
    }
}
