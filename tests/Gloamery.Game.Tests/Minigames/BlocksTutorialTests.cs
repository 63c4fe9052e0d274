/*
 * Runs short tutorial scripts against a real board and checks which commands have been carried out
 * at each point. Script joins a board, a recording Host and the controller, and passes each
 * release on the board back to the controller. A script starts with OnAppear(true) and runs until
 * a command has to wait. The tests then close the dialog, give a beat, end a turn or tap the ring,
 * and read from Host.Done how far it went.
 */
namespace Gloamery.Game.Tests.Minigames;

public sealed class BlocksTutorialTests
{
    private sealed class Host(BlocksBoard board) : IBlocksTutorialHost
    {
        public List<string> Done { get; } = [];
        public Action? CloseDialog { get; private set; }

        /// <summary>
        /// Keeps the callback instead of calling it, so the script stays at the dialog until the
        /// test closes it.
        /// </summary>
        public void ShowDialog(int line, bool autohide, Action closed)
        {
            Done.Add($"dialog {line}{(autohide ? " auto" : "")}");
            CloseDialog = closed;
        }

        public void OutlineMissions() => Done.Add("outline missions");

        public void OutlineRing(int countIndex) => Done.Add($"outline {countIndex}");

        public void ClearUIOutlines() => Done.Add("clear");

        public void EnableAllOuterBlocks() => board.EnableAllOuterBlocks();

        public void DisableAllOuterBlocks() => board.DisableAllOuterBlocks();

        /// <summary>
        /// Logged before the board is asked, with the types joined by commas and nothing after the
        /// index when none are given.
        /// </summary>
        public void ForcePlayerTapOuter(int countIndex, IReadOnlyList<string>? types)
        {
            Done.Add($"tap {countIndex} {string.Join(",", types ?? [])}");
            board.Ring[countIndex].ForcePlayerTap(types);
        }

        public bool AutoTap(int countIndex, IReadOnlyList<string>? desiredTypes)
        {
            // Only a successful tap is logged, and after the board has returned. Failed tries
            // therefore leave Done empty, and a command logged later ran after the tap was over.
            var tapped = board.AutoTap(countIndex, desiredTypes);
            if (tapped)
                Done.Add($"autotap {countIndex}");
            return tapped;
        }
    }

    private static (BlocksGameTutorialCtrl, Host, BlocksBoard) Script(params string[] commands)
    {
        var board = BlocksSketch.Board("....\n....\n....\n....", "Pigeon", "Car");
        var host = new Host(board);
        var tutorial = new BlocksGameTutorialCtrl(commands, host);
        // Without this link the controller would not learn of releases, which it needs to resume
        // after a tap and to know the type meant by "same".
        board.Released += (position, block) => tutorial.OnDetachBlock(position.countIndex, block);
        return (tutorial, host, board);
    }

    [Fact]
    public void ADialogWaitsForItsClosingAndBeatsCountFromTheNextBeat()
    {
        var (tutorial, host, _) = Script(
            "dialog:12:autohide",
            "outline:missions",
            "wait:beats:1",
            "outline:3",
            "bogus",
            "clearoutlines"
        );
        tutorial.OnAppear(true);
        Assert.Equal(["dialog 12 auto"], host.Done);

        host.CloseDialog!();
        // The beat after the closing does not use up the wait of one beat; the second beat does.
        tutorial.Beat();
        Assert.Equal(["dialog 12 auto", "outline missions"], host.Done);
        tutorial.Beat();

        // The script stands at the unknown command: clearoutlines has not run and IsFinished stays
        // false.
        Assert.Equal(["dialog 12 auto", "outline missions", "outline 3"], host.Done);
        Assert.False(tutorial.IsFinished);
    }

    [Fact]
    public void ATypedAutotapWaitsForAStepEndingWithThatTypeThenLeavesNothingPending()
    {
        var (tutorial, host, board) = Script("autotap:1:Car", "outline:0");
        tutorial.OnAppear(true);
        Assert.Equal(["Car"], tutorial.DesiredTypesAutotap);
        Assert.Equal(["Pigeon"], board.Ring[1].currentBlock.typesOfBlock);

        // Ring place 1 holds a pigeon, so the end of this turn finds no car to tap and the command
        // stays pending. It is tried again after the board has stepped.
        tutorial.NextTurn();
        Assert.Empty(host.Done);
        board.Step();
        tutorial.NextTurn();

        Assert.Equal(["autotap 1", "outline 0"], host.Done);
        Assert.Empty(tutorial.DesiredTypesAutotap);
        Assert.Equal(-1, tutorial.outerBlockIndexAutotap);
    }

    [Fact]
    public void TapouterSameAsksForTheTypeOfTheLastReleaseAndAnyReleaseResumes()
    {
        var (tutorial, host, board) = Script(
            "disable:outerblocks",
            "tapouter:0",
            "wait:nextturn",
            "tapouter:2:same",
            "outline:9"
        );
        tutorial.OnAppear(true);
        // All ring places are disabled first, so place 5 refuses while the forced place 0 accepts.
        Assert.Equal(ReleaseResult.Refused, board.PlayerTap(5));

        Assert.Equal(ReleaseResult.Released, board.PlayerTap(0));
        board.Steps(1);
        tutorial.NextTurn();

        // The block released from place 0 was a car, so "same" now asks for a car at place 2. The
        // tap is refused until a step brings one there, and the release itself resumes the script.
        Assert.Equal("tap 2 Car", host.Done[^1]);
        Assert.Equal(ReleaseResult.Refused, board.PlayerTap(2));
        board.Steps(1);
        Assert.Equal(ReleaseResult.Released, board.PlayerTap(2));
        Assert.Equal("outline 9", host.Done[^1]);
    }

    [Fact]
    public void AVisitWaitResumesWhenTheGameComesBack()
    {
        var (tutorial, host, _) = Script("wait:triggerableend", "outline:missions");
        tutorial.OnAppear(true);
        // True starts the script, and false reports the return from a visit, which ends this wait.
        tutorial.OnAppear(false);

        Assert.Equal(["outline missions"], host.Done);
        Assert.True(tutorial.IsFinished);
    }
}
