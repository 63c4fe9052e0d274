using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

/// <summary>A real level's scene and elements, playing a score written for the test.</summary>
internal sealed class LevelRig : GameRun
{
    /// <param name="score">Null plays the level's own.</param>
    /// <param name="loaded">Runs once the level is loaded, before its scene is set up.</param>
    public LevelRig(string? score, string level = "lvl-car", Action? prepare = null, Action? loaded = null)
    {
        this.StartBackstage();
        prepare?.Invoke();
        this.Launch(level, score: score is null ? null : Scores.Of(score), loaded: loaded);
    }

    /// <summary>
    /// Leaves this level for the menu, as its end screen or pause menu does, and launches another on the same game, so
    /// that what the game keeps from one level to the next is there for it.
    /// </summary>
    /// <param name="score">Null plays the level's own.</param>
    public void LaunchNext(string? score, string level)
    {
        Managers.gameManager.returnToMainMenu();
        this.RunUntil(SceneUtils.IsCurrentSceneMainMenu);
        this.Launch(level, score: score is null ? null : Scores.Of(score));
    }

    public static PlayerCtrl Player => Managers.playerManager.getCurrent();

    public static (int Got, int Possible) Notes =>
        (Player.getNumberOfAccuracyNotesGot(), Player.getNumberOfTotalAccuracyNotes());

    public Hands Hands => field ??= Hands.For(Device.Keyboard);

    /// <summary>Errors are a failure of the test unless it says that it expects them.</summary>
    public bool ExpectsErrors { get; set; }

    public LevelOutcome Play(bool idle = false, double offset = 0) =>
        new LevelPlayer(
            this,
            Hands,
            new PlayOptions
            {
                Idle = idle,
                OffsetMilliseconds = offset,
                TimeLimit = 200,
            }
        ).Play();

    /// <summary>Lets the song run, unanswered unless asked, until the clock has fired a quarter beat.</summary>
    public void RunTo(long quarterBeat, bool answer = false) =>
        new LevelPlayer(this, Hands, new PlayOptions { Idle = !answer }).PlayUntil(() =>
            Managers.trackManager.nQuarters > quarterBeat
        );

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(ExpectsErrors || Errors.Count == 0, string.Join('\n', Errors.Distinct().Take(5)));
    }
}
