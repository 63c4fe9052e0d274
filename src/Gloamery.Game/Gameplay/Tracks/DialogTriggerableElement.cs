/*
 * Shows notes 0 to 99 as dialog lines and lets two higher notes set whether later lines hide by
 * themselves. param keeps that choice in isDialogAutohide, so a line depends on the last such note
 * before it. init and end add and remove the skip handler as a pair.
 */
namespace Gloamery.Game.Gameplay;

/// <summary>Shows the level's dialog lines: a note's number is the line, its length how long the line stays.</summary>
public sealed class DialogTriggerableElement : MonsterTriggerableElement
{
    /// <summary>
    /// Must not exceed 117, because param takes every lower number for a line.
    /// </summary>
    private const int Lines = 100;

    private bool isDialogAutohide = true;

    public override bool IsBasic => true;

    public override List<Note2TriggerableEventMapping> getMappings() =>
        generateBasicAttackMapping(
            new NoteTable()
                .Param(Action.SET_DIALOG_NO_AUTOHIDE, Action.SET_DIALOG_AUTOHIDE)
                .Param(Enumerable.Range(0, Lines))
        );

    public override void init() => Managers.inputManager.OnSkipDialog += OnSkipDialog;

    public override void end() => Managers.inputManager.OnSkipDialog -= OnSkipDialog;

    public override void param(object? param, NoteSongEvent noteEvent)
    {
        var note = (int)param!;
        if (note < Lines)
            Managers.uIManager.ShowDialogForSpeaker(
                note,
                isDialogAutohide,
                noteEvent.DurationInSecs,
                !isDialogAutohide
            );
        else
            isDialogAutohide = note == Action.SET_DIALOG_AUTOHIDE;
    }

    private static void OnSkipDialog() => Managers.uIManager.ResumeAfterDialogPause();

    public static class Action
    {
        public const int SET_DIALOG_AUTOHIDE = 117;
        public const int SET_DIALOG_NO_AUTOHIDE = 118;
    }
}
