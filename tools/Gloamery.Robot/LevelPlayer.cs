/*
 * Runs the game step by step, letting the robot act before each step. Play waits for an ending
 * through PlayUntil, then reads accuracy and scares from the current player. Act first deals with
 * prompts and dialogs, then gives each triggerable element's tactic a turn while the main track is
 * running.
 */
namespace Gloamery.Robot;

/// <summary>Plays the level of the present game scene from its prompt to its results or its game-over screen.</summary>
public sealed class LevelPlayer(AppHost host, Hands hands, PlayOptions options)
{
    private const double ReadingSeconds = 0.3;

    /// <summary>
    /// Null is stored too, for an element without a tactic, so each element is looked up only once.
    /// </summary>
    private readonly Dictionary<TriggerableElement, Tactic?> tactics = [];
    private double nextSkipAt;

    public LevelOutcome Play()
    {
        var level = GameBundleTransitionParam.Current!.GetLevelId();
        PlayUntil(() => EndingOf(Managers.gameManager) is not null);
        var player = Managers.playerManager.getCurrent();
        var accuracy = GameManager.GetNotesPercentageUShort(player.GetAccuracyCoef());
        // The ending is read again here; none by now means that the time limit ran out.
        return new LevelOutcome(
            level,
            EndingOf(Managers.gameManager) ?? LevelOutcome.Kind.Stuck,
            accuracy,
            player.getNumberOfScares()
        );
    }

    /// <summary>Plays until the condition holds, or the time limit has passed.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        for (var deadline = Time.Real + options.TimeLimit; !condition() && Time.Real < deadline; host.Step())
            Act();
    }

    private void Act()
    {
        // With nothing to dismiss, the skip time keeps moving ahead, so a new prompt stays up for
        // 0.3 seconds before the first skip. This comes before the idle check because an idle
        // robot must still get past prompts.
        if (Backstage.IsPrompting || (Managers.trackManager.IsStopped() && Managers.uIManager.IsAnyDialogOpen()))
            SkipAfterReading();
        else
            nextSkipAt = Time.Real + ReadingSeconds;

        if (
            options.Idle
            || Managers.trackManager.IsStopped()
            || Managers.trackManager.getMainTrackAudioSource() is null
        )
            return;
        var elements = Managers.triggerableManager.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            if (!tactics.TryGetValue(elements[i], out var tactic))
                tactics[elements[i]] = tactic = Tactic.For(elements[i], hands, options);
            tactic?.Play();
        }
    }

    /// <summary>
    /// The order decides when several hold: a failure outranks completion.
    /// </summary>
    private static LevelOutcome.Kind? EndingOf(GameManager game) =>
        game.HasFailed ? LevelOutcome.Kind.Failed
        : game.IsLevelCompleted ? LevelOutcome.Kind.Completed
        : Managers.uIManager.gameOverScreenCtrl?.IsOpen() == true ? LevelOutcome.Kind.Lost
        : null;

    private void SkipAfterReading()
    {
        if (Time.Real < nextSkipAt)
            return;
        hands.Skip();
        nextSkipAt = Time.Real + ReadingSeconds;
    }
}
