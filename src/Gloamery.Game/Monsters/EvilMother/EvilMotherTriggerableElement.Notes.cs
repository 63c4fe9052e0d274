/*
 * Turns the boss's score notes into the sounds, extra notes and attack windows around them, and
 * routes notes to her modes during play. Expand handles one note at a time while a score is read,
 * with helpers for claws, corners and obstacle sequences. ExpansionState carries facts from one
 * note to the next, so sister help, the chase and obstacle sequences depend on notes being read in
 * song order. In play, param passes on the hide-and-seek, foreground and sister notes and leaves
 * the rest to RunParam. The numbers in Action join the two halves, and those in AttackSufix join
 * windows to attacks.
 */
namespace Gloamery.Game.Monsters;

public sealed partial class EvilMotherTriggerableElement
{
    /// <summary>Quarter beats from an obstacle's echo back to the note that brings it running, and to its side.</summary>
    public const int ObstacleArrivingLead = 16;
    /// <summary>
    /// An obstacle that comes back at 184 sends its arriving note at 168 and its side at 180, so
    /// the run learns the side 12 quarter beats after the first call.
    /// </summary>
    public const int ObstacleSetLead = 4;

    /// <summary>Quarter beats from a corner back to its sister's warning and to its own, and on to the run's return.</summary>
    public const int CornerSisterLead = 48;
    /// <summary>
    /// Half the sister's lead, so the corner's own warning follows hers by 24 quarter beats.
    /// </summary>
    public const int CornerWarnLead = 24;
    /// <summary>
    /// Added to the corner's time, where the two leads above are subtracted.
    /// </summary>
    public const int CornerDone = 15;

    // What one note leaves for the next while a score is read: a 58 ends the sister's help, a 91 a run's chase, a
    // closing 95 an obstacle sequence. Each song starts afresh, so a score left unfinished spoils no other level.
    private static ExpansionState Expansion => PerSong<ExpansionState>.Value;

    /// <summary>
    /// Adds what belongs around one score note; a number without a case adds nothing here. Times
    /// are in quarter beats and may lie before the note, as with the claw warning at t - 32. Cases
    /// that only set a flag change what later notes add.
    /// </summary>
    protected override void Expand(NoteSongEvent note, int signature, RelatedEventsWrapper related)
    {
        var t = note.t;
        switch (note.n)
        {
            case Action.RUN_APPEAR:
                // A new run starts without the chase: its corners get no EvilMotherJump until a
                // 100 is read, and the first 100 may sound her arrival again.
                Expansion.staticRunEvilMotherEnabled = Expansion.alreadyRunEvilMotherEnabledWarn = false;
                break;
            case Action.DISAPPEAR:
                Expansion.isSisterHelping = false;
                break;
            case Action.CLAW_TAP_ATTACK_SEQUENCE:
                ExpandClaws(note, related);
                break;
            case Action.HIDEANDSEEK_FAKE_FROM_LEFT:
                // A negative pan goes with the left. The steps sound from the side they are named
                // for, while param hands the mode the opposite direction, RIGHT for this note.
                related.AddSound(t, "RunningSteps", -SidePan);
                break;
            case Action.HIDEANDSEEK_FAKE_FROM_RIGHT:
                related.AddSound(t, "RunningSteps", SidePan);
                break;
            case Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_LEFT:
                related.AddSound(t, "RunningStepsMother", -SidePan);
                break;
            case Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_RIGHT:
                related.AddSound(t, "RunningStepsMother", SidePan);
                break;
            case Action.HIDEANDSEEK_MOTHER_ATTACK:
                AddWindow(related, note, AttackSufix.HIDEANDSEEK);
                break;
            case Action.FOREGROUND_MOTHER_LOOK_LEFT:
                // The pre-look note, -85, comes one quarter beat early so that param can start the
                // mode's pre-look sound before the look itself.
                related.AddNote(t - 1, Action.FOREGROUND_MOTHER_PRE_LOOK_LEFT);
                related.AddSound(t, "EvilMotherFurnitureSideLookLeft", -SidePan);
                break;
            case Action.FOREGROUND_MOTHER_LOOK_RIGHT:
                related.AddNote(t - 1, Action.FOREGROUND_MOTHER_PRE_LOOK_RIGHT);
                related.AddSound(t, "EvilMotherFurnitureSideLookRight", SidePan);
                break;
            case Action.FOREGROUND_MOTHER_ATTACK:
                AddWindow(related, note, AttackSufix.FOREGROUND);
                break;
            case Action.SISTER_HELP:
                // Until a 58 is read, claws gain a SisterProtect sound and corners gain her
                // warnings.
                Expansion.isSisterHelping = true;
                break;
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT:
                // The pan is opposite to the swipe asked for: a swipe right is announced with
                // -SidePan. The note itself is kept because its echo needs both its time and its
                // number.
                related.AddSound(t, "QuickCameraMovement", -SidePan);
                Expansion.runNotesToMemorize.Add(note);
                break;
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT:
                related.AddSound(t, "QuickCameraMovement", SidePan);
                Expansion.runNotesToMemorize.Add(note);
                break;
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_UP:
                related.AddSound(t, "QuickCameraMovement");
                Expansion.runNotesToMemorize.Add(note);
                break;
            // The opening and the closing note share the number 95, so the guard tells them apart:
            // a start below 0 means no sequence is open. This case has to stand above the plain
            // one, which takes the closing note.
            case Action.RUN_OBSTACLE_START_END_SEQUENCE when Expansion.startMemorizingTime < 0:
                // A sequence may open at time 0, which is why the unset value is -1 and not 0.
                Expansion.startMemorizingTime = t;
                related.AddSound(t, "EvilMotherStartObstacles");
                break;
            case Action.RUN_OBSTACLE_START_END_SEQUENCE:
                ExpandObstacleEchoes(note, related);
                break;
            case Action.RUN_ATTACK_CORNER_RIGHT or Action.RUN_ATTACK_CORNER_LEFT:
                ExpandCorner(note, related);
                break;
            case Action.RUN_MOTHER_ENABLE:
                // Set whether or not a sound is added below, so corners read from here on carry
                // her jump sound.
                Expansion.staticRunEvilMotherEnabled = true;
                // Her arrival is heard 16 quarter beats after the note, only outside an obstacle
                // sequence and only for the first 100 since the run began.
                if (Expansion.startMemorizingTime < 0 && !Expansion.alreadyRunEvilMotherEnabledWarn)
                    related.AddSound(t + 16, "EvilMotherAppear");
                // Set even when an open sequence kept the sound out, so a later 100 in the same
                // run stays silent too.
                Expansion.alreadyRunEvilMotherEnabledWarn = true;
                break;
        }
    }

    // Three claws, 8 quarter beats apart, after she has shown herself with a warning 32 quarter beats before the first.
    private void ExpandClaws(NoteSongEvent note, RelatedEventsWrapper related)
    {
        var t = note.t;
        // For a first claw at 100, the warning and her appearance fall at 68 and the claws at 100,
        // 108 and 116.
        related.AddSound(t - ClawLead, "EvilMotherSwipeAttackWarn");
        related.AddAppearNote(t - ClawLead, Action.CLAW_APPEAR_SEQUENCE);
        // The score's own note is the first claw, so only two are added; both are kept because
        // each claw needs a window of its own.
        var second = related.AddNote(t + ClawGap, Action.CLAW_TAP_ATTACK_SEQUENCE);
        var third = related.AddNote(t + 2 * ClawGap, Action.CLAW_TAP_ATTACK_SEQUENCE);
        foreach (var claw in new[] { note, second, third })
            AddWindow(related, claw, AttackSufix.TAP_CLAW);
        for (var k = 0; k < 3; k++)
        {
            // The sounds are numbered 1 to 3 while k runs from 0 to 2, since k also gives the time
            // offset.
            related.AddSound(t + k * ClawGap, Numbered("EvilMotherSwipeAttack", k + 1));
            if (Expansion.isSisterHelping)
                related.AddSound(t + k * ClawGap, "SisterProtect");
        }
    }

    // Every obstacle remembered since the sequence opened comes back as far after it as the sequence lasted.
    private void ExpandObstacleEchoes(NoteSongEvent closing, RelatedEventsWrapper related)
    {
        related.AddSound(closing.t, "EvilMotherEndObstacles");
        var memory = Expansion;
        // A sequence opened at 100 and closed at 164 lasts 64, so an obstacle shown at 120 comes
        // back at 184: 20 after the close, as it was 20 after the opening.
        var delta = closing.t - memory.startMemorizingTime;
        foreach (var remembered in memory.runNotesToMemorize)
        {
            var echo = remembered.t + delta;
            // The product is itself a note number: 92 * -10 is -920, RUN_PRE_MEMORIZE_SWIPE_RIGHT,
            // and 94 gives -940, the jump. It goes one quarter beat before the obstacle was first
            // shown, so earlier in the song than the closing note.
            related.AddNote(remembered.t - 1, remembered.n * Action.RUN_PRE_MEMORIZE_OBSTACLE_OFFSET);
            // The echo takes its trigger ID from the closing note, and the same event serves both
            // AddWindow and AddEvent.
            var attack = new NoteSongEvent(echo, EchoOf(remembered.n), closing.getTrgID());
            AddWindow(related, attack, EchoSuffix(remembered.n));
            // Here the factor is -100: 93 becomes -9300, which RunParam turns into a swipe LEFT. A
            // changed memorize number or factor needs the derived constants changed with it.
            related.AddNote(echo - ObstacleSetLead, remembered.n * Action.RUN_SET_OBSTACLE_OFFSET);
            related.AddEvent(attack);
            related.AddNote(echo - ObstacleArrivingLead, Action.RUN_OBSTACLE_ARRIVING);
        }
        // With the sequence from 100 to 164, this falls at 227, one quarter beat before the
        // closing note's own time shifted by the delta.
        related.AddNote(closing.t + delta - 1, Action.RUN_OBSTACLE_COMPLETED);
        // Both resets are needed before another sequence: a full list would echo the old obstacles
        // again, and a start left at 100 would make the next opening 95 count as a closing one.
        memory.runNotesToMemorize.Clear();
        memory.startMemorizingTime = -1;
    }

    /// <summary>
    /// Adds the warnings that lead up to a corner and the note that ends it. For a corner at 100,
    /// the sister's note falls at 52 and her sounds at 60 and 68, the corner's warning at 76, the
    /// jump sounds at 84 and the completion at 115. Without her help the first three drop out.
    /// </summary>
    private void ExpandCorner(NoteSongEvent note, RelatedEventsWrapper related)
    {
        var t = note.t;
        var right = note.n == Action.RUN_ATTACK_CORNER_RIGHT;
        // Mirrors the pan for a left corner, so one line of code serves both sides.
        var side = right ? 1 : -1;
        related.AddNote(t - CornerWarnLead, right ? Action.RUN_WARN_CORNER_RIGHT : Action.RUN_WARN_CORNER_LEFT);
        if (Expansion.isSisterHelping)
        {
            related.AddNote(t - CornerSisterLead, right ? Action.RUN_SISTER_WARN_RIGHT : Action.RUN_SISTER_WARN_LEFT);
            related.AddSound(t - 40, "SisterWarn", SidePan * side);
            related.AddSound(t - 32, "SisterWarn", SidePan * side);
        }
        // Panned against the corner's side, unlike the sister's warnings: a right corner gives
        // -SidePan here.
        related.AddSound(t - 16, "CornerJumpWarn", -SidePan * side);
        if (Expansion.staticRunEvilMotherEnabled)
            related.AddSound(t - 16, "EvilMotherJump");
        AddWindow(related, note, right ? AttackSufix.RUN_CORNER_ATTACK_RIGHT : AttackSufix.RUN_CORNER_ATTACK_LEFT);
        // The same note closes an obstacle sequence, so RunParam calls ObstaclesCompleted for
        // both.
        related.AddNote(t + CornerDone, Action.RUN_OBSTACLE_COMPLETED);
    }

    /// <summary>
    /// Gives -9501 for 92 and -9500 for 93. The last arm stands for 94, the only other number
    /// Expand puts in the list; a new kind of obstacle needs an arm here, or it comes back as UP.
    /// </summary>
    private static int EchoOf(int obstacle) =>
        obstacle switch
        {
            Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT => Action.RUN_OBSTACLE_ATTACK_RIGHT,
            Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT => Action.RUN_OBSTACLE_ATTACK_LEFT,
            _ => Action.RUN_OBSTACLE_ATTACK_UP,
        };

    /// <summary>
    /// Has to choose the same side as EchoOf, because getMappings ties each echo's attack note to
    /// one suffix, such as -9501 to RUN_OBSTACLE_RIGHT.
    /// </summary>
    private static int EchoSuffix(int obstacle) =>
        obstacle switch
        {
            Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT => AttackSufix.RUN_OBSTACLE_RIGHT,
            Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT => AttackSufix.RUN_OBSTACLE_LEFT,
            _ => AttackSufix.RUN_OBSTACLE_UP,
        };

    /// <summary>Notes that tell a mode something, whichever mode is on.</summary>
    public override void param(object? param, NoteSongEvent noteEvent)
    {
        base.param(param, noteEvent);
        // The cases match an int inside the object by its value, so null or another type falls
        // through to RunParam and has no effect there.
        switch (param)
        {
            case Action.HIDEANDSEEK_FAKE_FROM_LEFT:
                hideAndSeekMode?.FakeWarn(SwipeDirection.RIGHT);
                break;
            case Action.HIDEANDSEEK_FAKE_FROM_RIGHT:
                hideAndSeekMode?.FakeWarn(SwipeDirection.LEFT);
                break;
            case Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_LEFT:
                hideAndSeekMode?.MotherWarn(SwipeDirection.RIGHT);
                break;
            case Action.HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_RIGHT:
                hideAndSeekMode?.MotherWarn(SwipeDirection.LEFT);
                break;
            case Action.FOREGROUND_MOTHER_LOOK_LEFT:
                foregroundMode?.motherLook(SwipeDirection.LEFT);
                break;
            case Action.FOREGROUND_MOTHER_LOOK_RIGHT:
                foregroundMode?.motherLook(SwipeDirection.RIGHT);
                break;
            // While scared is set, the guard fails and the note drops to RunParam, which has no
            // case for it, so the pre-look sound is left out. The look itself has no such guard.
            case Action.FOREGROUND_MOTHER_PRE_LOOK_LEFT when !scared:
                foregroundMode?.PreMotherLookSound(SwipeDirection.LEFT);
                break;
            case Action.FOREGROUND_MOTHER_PRE_LOOK_RIGHT when !scared:
                foregroundMode?.PreMotherLookSound(SwipeDirection.RIGHT);
                break;
            case Action.SISTER_HELP:
                // Before her first appearance there is no mode to help in.
                currentMode?.sisterHelps();
                break;
            default:
                RunParam(param, noteEvent);
                break;
        }
    }

    /// <summary>
    /// Checks only that a run mode exists, not that it is the current one; without it the notes are
    /// dropped.
    /// </summary>
    private void RunParam(object? param, NoteSongEvent noteEvent)
    {
        if (runMode is not { } run)
            return;
        switch (param)
        {
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT:
                run.MemorizeObstacle(SwipeDirection.RIGHT);
                break;
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT:
                run.MemorizeObstacle(SwipeDirection.LEFT);
                break;
            case Action.RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_UP:
                run.MemorizeObstacle(SwipeDirection.UP);
                break;
            case Action.RUN_OBSTACLE_START_END_SEQUENCE:
                // Both the opening and the closing 95 arrive here, with nothing in the call to
                // tell them apart.
                run.ToggleMemorizeObstacleSequence(noteEvent);
                break;
            case Action.RUN_MOTHER_ENABLE:
                run.EvilMotherAppear();
                break;
            case Action.RUN_OBSTACLE_ARRIVING:
                run.ObstacleAboutToArrive();
                break;
            // This number is never written out where it is added: ExpandObstacleEchoes makes it as
            // 92 * -100.
            case Action.RUN_SET_OBSTACLE_AVOID_SWIPE_RIGHT:
                run.SetObstaclePosToDodge(SwipeDirection.RIGHT);
                break;
            case Action.RUN_SET_OBSTACLE_AVOID_SWIPE_LEFT:
                run.SetObstaclePosToDodge(SwipeDirection.LEFT);
                break;
            case Action.RUN_SET_OBSTACLE_AVOID_SWIPE_UP:
                run.SetObstaclePosToDodge(SwipeDirection.UP);
                break;
            case Action.RUN_OBSTACLE_COMPLETED:
                run.ObstaclesCompleted();
                break;
            case Action.RUN_SISTER_WARN_RIGHT:
                run.sisterWarnIfActive(SwipeDirection.RIGHT);
                break;
            case Action.RUN_SISTER_WARN_LEFT:
                run.sisterWarnIfActive(SwipeDirection.LEFT);
                break;
            case Action.RUN_WARN_CORNER_RIGHT:
                run.cornerAppeared(SwipeDirection.RIGHT);
                break;
            case Action.RUN_WARN_CORNER_LEFT:
                run.cornerAppeared(SwipeDirection.LEFT);
                break;
        }
    }

    /// <summary>
    /// Lives from one Expand call to the next within a song. A startMemorizingTime of 0 or more
    /// means a sequence is open, and the list holds its obstacles in the order they were read.
    /// </summary>
    private sealed class ExpansionState
    {
        public bool isSisterHelping;
        public bool staticRunEvilMotherEnabled;
        public bool alreadyRunEvilMotherEnabledWarn;
        public readonly List<NoteSongEvent> runNotesToMemorize = [];
        public long startMemorizingTime = -1;
    }

    /// <summary>
    /// Apart from the two factors, the negative numbers are notes that Expand adds. A positive
    /// number can be added too, as 60 is for the second and third claw.
    /// </summary>
    public static class Action
    {
        public const int DISAPPEAR = 58;
        public const int SISTER_HELP = 88;
        public const int CLAW_APPEAR_SEQUENCE = -1;
        public const int CLAW_TAP_ATTACK_SEQUENCE = 60;
        public const int HIDEANDSEEK_APPEAR = 61;
        public const int HIDEANDSEEK_FAKE_FROM_LEFT = 62;
        public const int HIDEANDSEEK_FAKE_FROM_RIGHT = 63;
        public const int HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_LEFT = 64;
        public const int HIDEANDSEEK_WARN_MOTHER_ATTACK_FROM_RIGHT = 65;
        public const int HIDEANDSEEK_MOTHER_ATTACK = 66;
        public const int FURNITURE_LOOP_0_1_SEQUENCE = 68;
        public const int FURNITURE_LOOP_2_4_SEQUENCE = 69;
        public const int FOREGROUND_APPEAR = 84;
        public const int FOREGROUND_MOTHER_LOOK_LEFT = 85;
        public const int FOREGROUND_MOTHER_LOOK_RIGHT = 86;
        public const int FOREGROUND_MOTHER_PRE_LOOK_LEFT = -85;
        public const int FOREGROUND_MOTHER_PRE_LOOK_RIGHT = -86;
        public const int FOREGROUND_MOTHER_ATTACK = 87;
        public const int RUN_APPEAR = 91;
        public const int RUN_SISTER_WARN_RIGHT = -6;
        public const int RUN_SISTER_WARN_LEFT = -5;
        public const int RUN_OBSTACLE_START_END_SEQUENCE = 95;
        public const int RUN_OBSTACLE_COMPLETED = -7;
        /// <summary>
        /// A factor to multiply by, not an amount to add; the three numbers below are 92, 93 and 94
        /// times this.
        /// </summary>
        public const int RUN_PRE_MEMORIZE_OBSTACLE_OFFSET = -10;
        public const int RUN_PRE_MEMORIZE_SWIPE_RIGHT = -920;
        public const int RUN_PRE_MEMORIZE_SWIPE_LEFT = -930;
        public const int RUN_PRE_MEMORIZE_JUMP = -940;
        public const int RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_RIGHT = 92;
        public const int RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_LEFT = 93;
        public const int RUN_MEMORIZE_OBSTACLE_AVOID_SWIPE_UP = 94;
        public const int RUN_SET_OBSTACLE_OFFSET = -100;
        public const int RUN_SET_OBSTACLE_AVOID_SWIPE_RIGHT = -9200;
        public const int RUN_SET_OBSTACLE_AVOID_SWIPE_LEFT = -9300;
        public const int RUN_SET_OBSTACLE_AVOID_SWIPE_UP = -9400;
        public const int RUN_OBSTACLE_ARRIVING = -10000;
        /// <summary>
        /// 95 * -100 would give this number too, but the factor is applied only to 92, 93 and 94,
        /// so the two groups do not clash.
        /// </summary>
        public const int RUN_OBSTACLE_ATTACK_LEFT = -9500;
        public const int RUN_OBSTACLE_ATTACK_RIGHT = -9501;
        public const int RUN_OBSTACLE_ATTACK_UP = -9502;
        public const int RUN_ATTACK_CORNER_RIGHT = 98;
        public const int RUN_ATTACK_CORNER_LEFT = 99;
        public const int RUN_MOTHER_ENABLE = 100;
        public const int RUN_WARN_CORNER_RIGHT = -2;
        public const int RUN_WARN_CORNER_LEFT = -3;
    }

    /// <summary>
    /// Expand passes one of these to AddWindow and getMappings passes the same one to Windows for
    /// the matching attack note. The values must stay distinct, or the windows of two attacks could
    /// not be told apart.
    /// </summary>
    public static class AttackSufix
    {
        public const int TAP_CLAW = 0;
        public const int HIDEANDSEEK = 1;
        public const int RUN_OBSTACLE_RIGHT = 2;
        public const int RUN_CORNER_ATTACK_RIGHT = 3;
        public const int RUN_CORNER_ATTACK_LEFT = 4;
        public const int RUN_OBSTACLE_LEFT = 5;
        public const int RUN_OBSTACLE_UP = 6;
        public const int FOREGROUND = 7;
    }
}
