/*
 * Checks how a level runs from start to end: winning, losing, retrying, pausing, leaving,
 * repeating a lesson and stopping on a broken score. Each test writes a score that brings about
 * one case, plays it through LevelRig or LevelPlayer, and reads the outcome from the managers. The
 * managers are static and a retry replaces the game manager, so a test that compares before and
 * after keeps its own reference first.
 */
using System.Reflection;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.Gameplay;

public sealed class LevelFlowTests
{
    /// <summary>
    /// The second core note, 61 at 192, is where the loop opened by a condition's note 60 at 64
    /// turns back.
    /// </summary>
    private const string Lesson = "car:128:60 car:144:58 core:192:61 core:256:5";

    /// <summary>
    /// Each score puts the game in a different state at quarter 33, where the player is woken; the
    /// last argument names that state in the failure message.
    /// </summary>
    [Theory]
    [InlineData("lvl-car", "car:16:100 car:200:58", "an element that has appeared")]
    [InlineData("lvl-car", "car:200:100", "one that has not appeared yet")]
    [InlineData("lvl-car", "notes:8:59 notes:34:58 car:35:100", "one whose successor is due at the same moment")]
    [InlineData("lvl-car-tutorial", "seqcartuto:8:1", "a sequence")]
    [InlineData("lvl-car", "core:0:60 core:33:61 car:8:100", "one in a loop that is about to jump")]
    public void LosingAlwaysTakesOneLifeAndReachesTheGameOverScreen(string levelId, string score, string during)
    {
        using var level = new LevelRig($"{score} core:400:5", levelId);
        var lives = SaveStateManager.PlayerData.l.GetValue();
        level.RunTo(32);

        LevelRig.Player.ForceWakeUp();

        Assert.True(level.Play(idle: true).Ending == LevelOutcome.Kind.Lost, during);
        Assert.Equal(lives - 1, SaveStateManager.PlayerData.l.GetValue());
    }

    [Fact]
    public void ARetryPlaysTheSameSongFromTheStartWithFullHealth()
    {
        // Three unanswered attacks use up the three health, so the first run is lost at the last
        // of them.
        using var level = new LevelRig("car:64:60 car:80:58 car:192:60 car:208:58 car:320:61 car:336:58 core:400:5");
        Assert.Equal(LevelOutcome.Kind.Lost, level.Play(idle: true).Ending);
        var lost = Managers.gameManager;

        lost.TryAgain();
        // The retry takes some frames. A new manager instance marks the new run; playing on before
        // that would still read the lost one.
        level.RunUntil(() => Managers.gameManager != lost);

        Assert.Equal(new LevelOutcome("lvl-car", LevelOutcome.Kind.Completed, 100, 0), level.Play());
        // Three attacks of two points each: points left over from the lost run would raise the
        // possible count above 6.
        Assert.Equal((6, 6), LevelRig.Notes);
    }

    [Theory]
    [InlineData("car:32:77", "Event not found for 'car': 77. Remove the event 77 from the score.")]
    [InlineData("car:32:58", "before it has appeared")]
    [InlineData("car:16:100 car:32:101", "already there")]
    public void ABrokenScoreStopsTheSongAndSaysWhy(string score, string message)
    {
        using var level = new LevelRig($"{score} core:400:5") { ExpectsErrors = true };

        Assert.Equal(LevelOutcome.Kind.Failed, level.Play().Ending);
        level.Run(2);

        Assert.Contains(message, Managers.uIManager.informationModal.bodyText.Text);
        // The clock stands one past the bad event at 32, even after two more seconds, so the song
        // has really stopped.
        Assert.Equal(33, Managers.trackManager.nQuarters);
        Assert.Single(level.Errors);
    }

    /// <summary>
    /// The first score has a note 62 with no dialog open, and the second has no closing core note.
    /// </summary>
    [Theory]
    [InlineData("core:32:62 core:64:5")]
    [InlineData("car:128:60 car:144:58")]
    public void ALevelEndsEvenWithNoDialogToWaitForOrNoEndNote(string score)
    {
        using var level = new LevelRig(score);
        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
    }

    [Theory]
    [InlineData("core:64:60 core:65:63")]
    [InlineData("core:64:60 core:65:64 core:180:65")]
    public void ALessonRepeatsUntilItIsGotRight(string condition)
    {
        using var level = new LevelRig($"{condition} {Lesson}");
        // Stops by the number of scares because the loop sets the clock back, so a quarter beat
        // would not tell the rounds apart.
        new LevelPlayer(level, level.Hands, new PlayOptions { Idle = true }).PlayUntil(() =>
            LevelRig.Player.getNumberOfScares() == 2
        );

        Assert.Equal(LevelOutcome.Kind.Completed, level.Play().Ending);
        // Three rounds of two points: two missed and the third got.
        Assert.Equal((2, 6), LevelRig.Notes);
    }

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("left")]
    public void TheLevelHearsItsPlayerWakeUpOnlyUntilItEnds(string ending)
    {
        using var level = new LevelRig("car:128:60 car:144:58 core:400:5");
        // Kept from before the ending, so that the last check looks at the same player whatever
        // the managers hold by then.
        var player = LevelRig.Player;
        Assert.Contains(WakeUpListeners(player), listener => listener is GameManager or UIManager);

        if (ending == "left")
        {
            var left = Managers.gameManager;
            level.RunTo(32);
            left.returnToMainMenu();
            level.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu());
        }
        else
            level.Play(idle: ending == "lost");

        Assert.DoesNotContain(WakeUpListeners(player), listener => listener is GameManager or UIManager);
    }

    [Fact]
    public void PausingHoldsTheSongAndLosesNoTiming()
    {
        using var level = new LevelRig("car:128:60 car:144:58 core:192:5");
        level.RunTo(110);

        level.Hands.Pause();
        level.Run(5);
        // RunTo(110) returns at 111, so five seconds of pause have not moved the clock by a single
        // quarter.
        Assert.Equal(111, Managers.trackManager.nQuarters);
        level.Hands.Pause();

        Assert.Equal(100, level.Play().Accuracy);
    }

    [Fact]
    public void WhatAScoreLeftUnfinishedDoesNotReachTheNextOne()
    {
        using var run = new GameRun();
        run.StartBackstage();
        run.Launch("lvl-car", score: Scores.Of("melody:0:64 melody:32:70 car:16:100"));

        // The note at 0 holds until the one at 32, and the last holds on to 900. The clamped
        // reading shifts by whole octaves: 70 + 48 = 118, the only step that lands within 108 to
        // 119.
        Assert.Equal(
            [64, 70, 118],
            [
                MelodyTriggerableElement.GetMelodyNoteAt(31),
                MelodyTriggerableElement.GetMelodyNoteAt(900),
                MelodyTriggerableElement.GetClampedNoteAt(32, 108, 119),
            ]
        );
        Managers.triggerableManager.UpdateAppearancesSortedList();
        Assert.Equal(16, Assert.Single(Managers.triggerableManager.GetAppearances()).quarterBeat);
    }

    /// <summary>
    /// Reads the event's private backing field, which bears the event's name, so renaming the event
    /// breaks this lookup. The field is null while nobody listens, which gives an empty list.
    /// </summary>
    private static IEnumerable<object?> WakeUpListeners(PlayerCtrl player) =>
        (
            typeof(PlayerCtrl).GetField("OnWakeUp", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(player)
            as Delegate
        )
            ?.GetInvocationList()
            .Select(listener => listener.Target)
        ?? [];
}
