/*
 * Turns the notes of its track into advice texts on the UI. getMappings lists the note numbers,
 * and param picks text, motion and style for the one that arrives. Only the countdown runs on
 * after its note, as a routine timed by the song's beats.
 */
using System.Collections;
using Motion = Gloamery.Game.UI.UIManager.AdviceTextAnimationType;
using Style = Gloamery.Game.UI.UIManager.AdviceTextStyle;

namespace Gloamery.Game.Gameplay;

/// <summary>Shows short calls to the player: watch, your turn, a countdown and the level's title.</summary>
public sealed class AdviceTriggerableElement : MonsterTriggerableElement
{
    /// <summary>
    /// Shown in array order, one per step, so the number of keys also sets how long it takes until
    /// the go text.
    /// </summary>
    private static readonly string[] CountdownKeys =
    [
        "game.advice.countdown3",
        "game.advice.countdown2",
        "game.advice.countdown1",
    ];

    private static UIManager UI => Managers.uIManager;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        new NoteTable().Param(
            Action.PAY_ATTENTION,
            Action.YOUR_TURN,
            Action.COUNTDOWN_START,
            Action.LEVEL_TITLE,
            Action.COUNTDOWN_SOUNDS
        );

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        // The number comes as a boxed int, which the constants match by value; null shows nothing.
        switch (param)
        {
            case Action.PAY_ATTENTION:
                UI.ShowAdviceTextFromLocaleKey("game.advice.payAttention", Motion.WarningZoomOut, Style.Warning);
                break;
            case Action.YOUR_TURN:
                UI.ShowAdviceTextFromLocaleKey("game.advice.yourTurn", Motion.ZoomIn, Style.Friendly);
                break;
            case Action.COUNTDOWN_START:
                StartRoutine(AnimateCountdown());
                break;
            case Action.LEVEL_TITLE:
                UI.ShowAdviceTextFromText(
                    Managers.resourceManager.GetCurrentLevelInfoData().TranslatedName,
                    Motion.Title,
                    Style.Title,
                    3
                );
                break;
        }
    }

    private static IEnumerator AnimateCountdown()
    {
        foreach (var key in CountdownKeys)
        {
            UI.ShowAdviceTextFromLocaleKey(key, Motion.QuickSubtleZoomIn, Style.Countdown, Beats(3));
            // The step follows the time signature. With a numerator of 4, each number gets
            // Beats(3) out of a wait of Beats(4), and the go text comes after three such waits.
            yield return new CustomWaitForSeconds(Beats(SongManager.GetSongData().getSignatureNumerator()));
        }
        UI.ShowAdviceTextFromLocaleKey("game.advice.countdownGo", Motion.GoText, Style.CountdownGo, Beats(8));
    }

    public static class Action
    {
        public const int PAY_ATTENTION = 0;
        public const int YOUR_TURN = 1;
        public const int COUNTDOWN_START = 2;
        public const int LEVEL_TITLE = 3;
        public const int COUNTDOWN_SOUNDS = -1;
    }
}
