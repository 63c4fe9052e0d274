namespace Gloamery.Game.Minigames;

/// <summary>
/// What the blocks game shows. The view follows the puzzle's own events for blocks, points and missions; the game
/// tells it the rest: when it shows, when it takes input, and how it ends.
/// </summary>
public interface IBlocksGameView
{
    /// <summary>Builds the board, the ring and the missions of a puzzle, hidden and not taking input.</summary>
    void Build(BlocksPuzzle puzzle, IReadOnlyDictionary<string, Sprite?> icons);

    /// <summary>Fades the whole display in or out.</summary>
    void Fade(bool shown, float seconds);

    /// <summary>Whether the ring takes taps and clicks; the focus stays where it was.</summary>
    void SetInteractable(bool interactable);

    bool IsInteractable { get; }

    /// <summary>Puts every block where the puzzle has it, at once.</summary>
    void Snap();

    /// <summary>Play starts: the panels come in, and the moves panel only where moves count for a badge.</summary>
    void ShowStarted(bool showMoves);

    /// <summary>The ring position under the focus, if any.</summary>
    int? FocusedRingIndex { get; }

    void FocusRing(int countIndex);

    /// <summary>Darkens the frame toward black, 0 for none; the boss draws near.</summary>
    void Tint(float darkness);

    void BeatBoard();

    /// <summary>Explains a special kind of block, and calls back once the panel is closed.</summary>
    void ShowInformation(string kind, Action closed);

    /// <summary>The blocks of chains taken off the board go, once their monsters have come.</summary>
    void DestroyBlocks(IEnumerable<BoardBlock> blocks);

    /// <summary>The game is over: the points' log clears, and the board shows the win or the loss.</summary>
    void ShowFinished(bool won, bool exploded);

    /// <summary>The player has no health left: the points are put away.</summary>
    void HidePoints();

    /// <summary>Outlines a ring position for the tutorial, or the missions when none is given.</summary>
    void Outline(int? countIndex);

    /// <summary>A bar starts in play: each outline that is on turns from shown to hidden or back.</summary>
    void BlinkOutlines();

    void ClearOutlines();
}
