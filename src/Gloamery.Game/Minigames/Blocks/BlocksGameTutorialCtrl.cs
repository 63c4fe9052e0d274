/*
 * Steps through a list of text commands, each split at colons, and carries them out on an
 * IBlocksTutorialHost. ProcessCommand runs commands in a row until one has to wait, then returns,
 * and the fields record what it waits for. The matching entry point, be it OnAppear, Beat,
 * NextTurn, OnDetachBlock or a closed dialog, calls it again. They all share currentTutorialIndex
 * as the place in the script, and the first OnAppear starts it.
 */
using System.Globalization;

namespace Gloamery.Game.Minigames;

/// <summary>What a tutorial script does to the game and its screen.</summary>
public interface IBlocksTutorialHost
{
    /// <summary>Shows a line of the level's dialog; <paramref name="closed"/> runs once it is gone.</summary>
    void ShowDialog(int line, bool autohide, System.Action closed);

    void OutlineMissions();

    void OutlineRing(int countIndex);

    void ClearUIOutlines();

    void EnableAllOuterBlocks();

    void DisableAllOuterBlocks();

    void ForcePlayerTapOuter(int countIndex, IReadOnlyList<string>? types);

    /// <summary>
    /// The result tells whether the tap was made; on false, a tap that names a type stays pending
    /// and is tried again at the next step.
    /// </summary>
    bool AutoTap(int countIndex, IReadOnlyList<string>? desiredTypes);
}

/// <summary>
/// Runs a level's tutorial script a command at a time: dialog lines, outlines, locking and unlocking the ring,
/// taps the player must make and taps of its own, and waits for beats, steps, releases and visits.
/// </summary>
public sealed class BlocksGameTutorialCtrl(string[] commands, IBlocksTutorialHost host)
{
    public const char TOKEN_PARAM_SEPARATOR = ':';
    public const string TOKEN_DIALOG = "dialog";
    public const string TOKEN_OUTLINE = "outline";
    public const string TOKEN_CLEAR_OUTLINES = "clearoutlines";
    public const string TOKEN_ENABLE = "enable";
    public const string TOKEN_DISABLE = "disable";
    public const string TOKEN_TAP_OUTER = "tapouter";
    public const string TOKEN_AUTO_TAP = "autotap";
    public const string TOKEN_WAIT = "wait";
    public const string PARAM_BEATS = "beats";
    public const string PARAM_OUTERBLOCKS = "outerblocks";
    public const string PARAM_MISSIONS = "missions";
    public const string PARAM_SAME = "same";
    public const string PARAM_TRIGGERABLE_END = "triggerableend";
    public const string PARAM_NEXT_TURN = "nextturn";
    public const string PARAM_AUTOHIDE = "autohide";

    /// <summary>
    /// Doubles as the flag for a pending automatic tap: NextTurn tries one whenever this isn't
    /// empty.
    /// </summary>
    private readonly List<string> desiredTypesAutotap = [];

    /// <summary>
    /// Points at the next command, not the one being waited for, because it moves on before a
    /// command runs.
    /// </summary>
    public int currentTutorialIndex { get; private set; }
    public bool waitingForTriggerableToEnd { get; private set; }
    public bool waitingForNextTurn { get; private set; }
    public bool waitingForBlockToBeDetached { get; private set; }
    public bool expectingDetachedBlockSameType { get; private set; }
    /// <summary>
    /// -1 means no wait is running; 0 means the next beat resumes the script.
    /// </summary>
    public int remainingBeats { get; private set; } = -1;
    public int outerBlockIndexAutotap { get; private set; } = -1;
    public BoardBlock? lastDetachedBlock { get; private set; }

    /// <summary>The types a pending automatic tap waits for; empty when none is pending.</summary>
    public IReadOnlyList<string> DesiredTypesAutotap => desiredTypesAutotap;

    /// <summary>
    /// True as soon as the last command has been taken, even if its dialog is still open or its
    /// wait still runs.
    /// </summary>
    public bool IsFinished => currentTutorialIndex >= commands.Length;

    public void OnAppear(bool firstAppearance)
    {
        if (firstAppearance)
        {
            ProcessCommand();
            return;
        }
        // A return of the board resumes only a script stopped at "wait:triggerableend"; other
        // waits are left alone.
        if (!waitingForTriggerableToEnd)
            return;
        ProcessCommand();
        waitingForTriggerableToEnd = false;
    }

    /// <summary>
    /// The beat that finds 0 resumes the script, so "wait:beats:2" counts 2, 1, 0 and goes on at
    /// the third beat.
    /// </summary>
    public void Beat()
    {
        if (remainingBeats > 0)
            remainingBeats--;
        else if (remainingBeats == 0)
        {
            // Reset before resuming, since the commands run next may set a new beat wait that a
            // later reset would wipe out.
            remainingBeats = -1;
            ProcessCommand();
        }
    }

    public void NextTurn()
    {
        if (desiredTypesAutotap.Count > 0)
            AutoTapSpecificType();
        if (waitingForNextTurn)
        {
            // Cleared first, so that another "wait:nextturn" reached in this call holds until the
            // following step.
            waitingForNextTurn = false;
            ProcessCommand();
        }
    }

    public void OnDetachBlock(int index, BoardBlock block)
    {
        if (!waitingForBlockToBeDetached)
            return;
        // After "tapouter" with "same", a block counts only if it matches the types of the last
        // accepted one; with none accepted yet, no block does.
        if (
            expectingDetachedBlockSameType
            && (lastDetachedBlock is null || !block.IsTypeOfBlock(lastDetachedBlock.typesOfBlock))
        )
            return;
        lastDetachedBlock = block;
        ProcessCommand();
    }

    public void End() { }

    private void AutoTapSpecificType()
    {
        if (!host.AutoTap(outerBlockIndexAutotap, desiredTypesAutotap))
            return;
        // The pending tap is cleared before the script goes on, because the next command may be
        // another "autotap" that stores its own position and type.
        outerBlockIndexAutotap = -1;
        desiredTypesAutotap.Clear();
        ProcessCommand();
    }

    private void ProcessCommand()
    {
        // A case that breaks goes on to the next command at once; a case that returns leaves the
        // script waiting.
        while (currentTutorialIndex < commands.Length)
        {
            var parts = commands[currentTutorialIndex++].Split(TOKEN_PARAM_SEPARATOR);
            // "dialog:3:autohide" gives element "3" and value "autohide". Missing parts are null,
            // and a command that needs a number then throws in int.Parse.
            var element = parts.Length >= 2 ? parts[1] : null;
            var value = parts.Length >= 3 ? parts[2] : null;
            switch (parts[0])
            {
                case TOKEN_DIALOG:
                    host.ShowDialog(
                        int.Parse(element!, CultureInfo.InvariantCulture),
                        value == PARAM_AUTOHIDE,
                        ProcessCommand
                    );
                    return;
                // Has to stand before the general outline case, which would try to parse
                // "missions" as a number and throw.
                case TOKEN_OUTLINE when element == PARAM_MISSIONS:
                    host.OutlineMissions();
                    break;
                case TOKEN_OUTLINE:
                    host.OutlineRing(int.Parse(element!, CultureInfo.InvariantCulture));
                    break;
                case TOKEN_CLEAR_OUTLINES:
                    host.ClearUIOutlines();
                    break;
                case TOKEN_ENABLE when element == PARAM_OUTERBLOCKS:
                    host.EnableAllOuterBlocks();
                    break;
                case TOKEN_DISABLE when element == PARAM_OUTERBLOCKS:
                    host.DisableAllOuterBlocks();
                    break;
                // Another argument to these two commands does nothing, and the script runs on.
                case TOKEN_ENABLE or TOKEN_DISABLE:
                    break;
                case TOKEN_TAP_OUTER:
                    expectingDetachedBlockSameType = value == PARAM_SAME;
                    host.ForcePlayerTapOuter(
                        int.Parse(element!, CultureInfo.InvariantCulture),
                        expectingDetachedBlockSameType ? lastDetachedBlock?.typesOfBlock : null
                    );
                    waitingForBlockToBeDetached = true;
                    return;
                // Without a type the tap is tried once, now, and the script moves on whatever the
                // result.
                case TOKEN_AUTO_TAP when value is null:
                    host.AutoTap(int.Parse(element!, CultureInfo.InvariantCulture), null);
                    break;
                // With a type nothing is tapped yet: the first try comes with the next NextTurn,
                // and the script waits until one succeeds.
                case TOKEN_AUTO_TAP:
                    outerBlockIndexAutotap = int.Parse(element!, CultureInfo.InvariantCulture);
                    desiredTypesAutotap.Clear();
                    desiredTypesAutotap.Add(value);
                    return;
                case TOKEN_WAIT when element == PARAM_BEATS:
                    remainingBeats = int.Parse(value!, CultureInfo.InvariantCulture);
                    return;
                case TOKEN_WAIT when element == PARAM_NEXT_TURN:
                    waitingForNextTurn = true;
                    return;
                case TOKEN_WAIT when element == PARAM_TRIGGERABLE_END:
                    waitingForTriggerableToEnd = true;
                    return;
                // An unknown command, or a wait with another argument, stops the run and sets up
                // nothing to resume it.
                default:
                    return;
            }
        }
    }
}
