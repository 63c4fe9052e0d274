namespace Gloamery.Robot;

/// <summary>Plays the level of the present game scene from its prompt to its results or its game-over screen.</summary>
public sealed class LevelPlayer(GameRun run, Hands hands, PlayOptions options)
{
    private const double ReadingSeconds = 0.3;

    private readonly Dictionary<TriggerableElement, Tactic?> tactics = [];
    private double nextSkipAt;

    /// <summary>Raised once the level's elements exist, before its song starts.</summary>
    public event Action? Loaded;

    public LevelOutcome Play()
    {
        var level = GameBundleTransitionParam.Current!.GetLevelId();
        var game = Managers.gameManager;
        game.OnLevelLoaded += () => Loaded?.Invoke();
        var deadline = Time.Real + options.TimeLimit;
        LevelOutcome.Kind? ending;
        while ((ending = EndingOf(Managers.gameManager)) is null && Time.Real < deadline)
        {
            Act();
            run.Step();
        }

        var player = Managers.playerManager.getCurrent();
        var accuracy = GameManager.GetNotesPercentageUShort(player.GetAccuracyCoef());
        return new LevelOutcome(level, ending ?? LevelOutcome.Kind.Stuck, accuracy, player.getNumberOfScares());
    }

    /// <summary>One millisecond's worth of playing, for a caller that runs the loop itself.</summary>
    public void Act()
    {
        if (GameRun.IsPrompting || (Managers.trackManager.IsStopped() && Managers.uIManager.IsAnyDialogOpen()))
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
