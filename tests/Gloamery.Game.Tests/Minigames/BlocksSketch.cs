/*
 * Turns text pictures into parameters, boards and started puzzles for the blocks tests, and turns
 * boards back into text. Rows splits a picture and Cells makes the layout from it, which Params
 * stores as the initial layout for both Board and Puzzle to read back and place. Board gives a
 * bare board that is moved with Play and Steps, while Puzzle gives a whole game that is moved with
 * Step. Picture and Sketch return text of the same form, so a board can be compared with a
 * drawing.
 */
namespace Gloamery.Game.Tests.Minigames;

/// <summary>Boards drawn as text, one row a line: '.' empty, a capital the first letter of a monster, 'S' a stone,
/// 's' a pushable stone, 'H' a hole, 'B' a bomb.</summary>
internal static class BlocksSketch
{
    /// <summary>
    /// Read both ways: Cells looks a letter up and throws on one that is not listed, and Picture
    /// searches for the type. Clown is drawn as K, since C is Car.
    /// </summary>
    private static readonly Dictionary<char, string> Contents = new()
    {
        ['P'] = "Pigeon",
        ['C'] = "Car",
        ['N'] = "Nurse",
        ['K'] = "Clown",
        ['S'] = BlocksKinds.STONE_TYPE,
        ['s'] = BlocksKinds.PUSHABLE_STONE_TYPE,
        ['H'] = BlocksKinds.BLACK_HOLE_TYPE,
        ['B'] = BlocksKinds.BOMB_TYPE,
    };

    /// <summary>
    /// The width is taken from the first row, so rows should be equally long, and a picture without
    /// rows throws. With no types given, pigeons alone are used. Whoever changes the missions
    /// afterwards must call Initialize again.
    /// </summary>
    public static BlocksGameParams Params(string picture, params string[] types)
    {
        var rows = Rows(picture);
        var parameters = new BlocksGameParams
        {
            type = "blocks",
            w = rows[0].Length,
            h = rows.Length,
            bt = types.Length == 0 ? ["Pigeon"] : [.. types],
            b = [new() { id = BlocksGameParams.INITIAL_LAYOUT, c = Cells(rows) }],
        };
        parameters.Initialize();
        return parameters;
    }

    public static BlocksBoard Board(string picture, params string[] types)
    {
        var parameters = Params(picture, types);
        var board = new BlocksBoard(parameters.w, parameters.h, parameters.GetBlockTypesList());
        board.FillOuterBlocksWithInitialBlocks();
        board.GenerateLayoutBlocks(parameters.GetBlocksLayout(BlocksGameParams.INITIAL_LAYOUT));
        return board;
    }

    /// <summary>
    /// The seeded draw makes each run repeat the same choices. The layout is placed before
    /// GameStarted, and settings such as missions, t and emcd must be in the parameters before this
    /// call.
    /// </summary>
    public static BlocksPuzzle Puzzle(BlocksGameParams parameters, int seed = 1)
    {
        var random = new Random(seed);
        var puzzle = new BlocksPuzzle(parameters, draw: random.Next);
        puzzle.board.GenerateLayoutBlocks(parameters.GetBlocksLayout(BlocksGameParams.INITIAL_LAYOUT));
        puzzle.GameStarted();
        return puzzle;
    }

    /// <summary>Runs one step: two bar starts.</summary>
    public static void Step(this BlocksPuzzle puzzle)
    {
        puzzle.OnBarStart();
        puzzle.OnBarStart();
    }

    /// <summary>Releases from each ring index in turn, one step after each ('-' waits a step).</summary>
    public static void Play(this BlocksBoard board, params int[] releases)
    {
        foreach (var index in releases)
        {
            // A refused release fails the test at once, instead of letting the remaining moves run
            // on a board that differs from the expected one.
            if (index >= 0)
                Assert.Equal(ReleaseResult.Released, board.PlayerTap(index));
            board.Step();
            board.EndStep();
        }
    }

    public static void Steps(this BlocksBoard board, int count)
    {
        for (var i = 0; i < count; i++)
        {
            board.Step();
            board.EndStep();
        }
    }

    /// <summary>The board as drawn above; '+' for a block of several types.</summary>
    public static string Picture(this BlocksBoard board) =>
        string.Join(
            '\n',
            Enumerable
                .Range(0, board.h)
                .Select(y =>
                    string.Concat(
                        Enumerable
                            .Range(0, board.w)
                            .Select(x =>
                                board.GetMatrixBlock(new(x, y)) switch
                                {
                                    null => '.',
                                    { typesOfBlock.Count: > 1 } => '+',
                                    var block => Contents.First(pair => pair.Value == block.typesOfBlock[0]).Key,
                                }
                            )
                    )
                )
        );

    /// <summary>
    /// Drops indentation and blank lines, so that a picture written freely in a test equals the
    /// output of Picture.
    /// </summary>
    public static string Sketch(string picture) => string.Join('\n', Rows(picture));

    /// <summary>
    /// Lines left empty after trimming are removed, so an empty row has to be drawn with dots or
    /// the board loses a row.
    /// </summary>
    private static string[] Rows(string picture) =>
        picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Gives x as the column and y as the row from the top: "C.P." yields a car at (0, 0) and a
    /// pigeon at (2, 0).
    /// </summary>
    private static List<BlocksGameParams.CellContent> Cells(string[] rows) =>
        [
            .. rows.SelectMany(
                (row, y) =>
                    row.Select((c, x) => (c, x))
                        .Where(cell => cell.c != '.')
                        .Select(cell => new BlocksGameParams.CellContent
                        {
                            x = cell.x,
                            y = y,
                            v = Contents[cell.c],
                        })
            ),
        ];
}
