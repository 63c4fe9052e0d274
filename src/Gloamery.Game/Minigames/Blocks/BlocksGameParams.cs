using System.Globalization;

namespace Gloamery.Game.Minigames;

/// <summary>The rules of one blocks puzzle level, read from its parameters and checked once after reading.</summary>
public sealed class BlocksGameParams : LevelBundleParams
{
    /// <summary>The monsters whose icons a standard block can carry.</summary>
    public static readonly IReadOnlyList<string> BlockTypes =
    [
        "Pigeon",
        "Car",
        "Photographer",
        "Police",
        "Carer",
        "Nurse",
        "Clown",
    ];

    public static readonly IReadOnlyList<string> SpecialKinds =
    [
        BlocksKinds.BLACK_HOLE_TYPE,
        BlocksKinds.STONE_TYPE,
        BlocksKinds.PUSHABLE_STONE_TYPE,
        BlocksKinds.BOMB_TYPE,
    ];

    public const string EVIL_MOTHER_ID = "EvilMother";
    public const string INITIAL_LAYOUT = "initial";

    public string[]? tutorialCommands;
    public string be = "";
    public uint mnm;
    public int hp;
    public int t;
    public int w;
    public int h;
    public int emcd;
    public List<Mission> m = [];
    public List<BlocksLayout> b = [];
    public List<string>? bt;

    /// <summary>
    /// A way to win, as "step:ring index" releases: before that step, let in the block of that position. The game
    /// never reads it; the tests and the robot play it.
    /// </summary>
    public string[]? solution;

    private readonly Dictionary<string, BlocksLayout> blocksLayoutById = [];

    public string[] TutorialCommands => tutorialCommands ?? [];
    public string BlockExplanation => be;
    public uint MinimumNumberOfMovementsForSmartBadge => mnm;
    public bool IsTimeTrial => t != 0;
    public bool IsHPTrial => hp != 0;
    public List<Mission> Missions => m;
    public bool IsMissionsTrial => m.Count > 0;

    public bool HasBlockExplanation() => !string.IsNullOrEmpty(be);

    public (float w, float h) getMatrixSize() => (w, h);

    public bool IncludeEvilMother() => emcd != 0;

    public List<string> GetBlockTypesList() => bt ?? [];

    public int GetBeatsDuration() => t;

    public int GetEvilMotherCoolDownInHalfBars() => emcd;

    public int GetHP() => hp;

    /// <summary>The stored way to win, in order.</summary>
    /// <exception cref="InvalidDataException">An entry is not two whole numbers.</exception>
    public List<(int step, int index)> Solution() =>
        [
            .. (solution ?? []).Select(entry =>
                entry.Split(':') is [var step, var index]
                && int.TryParse(step, CultureInfo.InvariantCulture, out var s)
                && int.TryParse(index, CultureInfo.InvariantCulture, out var i)
                    ? (s, i)
                    : throw new InvalidDataException($"\"solution\": \"{entry}\" is not step:index.")
            ),
        ];

    public List<string> GetTriggerablesToLoad() =>
        emcd == 0 ? GetBlockTypesList() : [.. GetBlockTypesList(), EVIL_MOTHER_ID];

    /// <summary>An empty layout, placing nothing, when the level has none of that id.</summary>
    public BlocksLayout GetBlocksLayout(string id) => blocksLayoutById.GetValueOrDefault(id) ?? new BlocksLayout();

    /// <summary>Derives the layouts by id and the kinds of missions, and refuses rules the game cannot play.</summary>
    /// <exception cref="InvalidDataException">A value is out of range; the message names its key.</exception>
    public void Initialize()
    {
        Require(w > 0, "w", $"the board width must be at least 1, not {w}");
        Require(h > 0, "h", $"the board height must be at least 1, not {h}");
        Require(hp >= 0, "hp", $"the health cannot be negative ({hp})");
        Require(t >= 0, "t", $"the time trial cannot be negative ({t})");
        Require(emcd >= 0, "emcd", $"the boss interval cannot be negative ({emcd})");
        Require(bt is { Count: > 0 }, "bt", "the block type cycle must name at least one monster");
        foreach (var type in bt!)
            RequireType(type, "bt");
        Require(
            be.Length == 0 || SpecialKinds.Contains(be),
            "be",
            $"\"{be}\" is not one of {string.Join(", ", SpecialKinds)}"
        );
        foreach (var (step, index) in Solution())
            Require(
                step >= 0 && index >= 0 && index < 2 * (w + h),
                "solution",
                $"{step}:{index} names no step or ring position"
            );
        blocksLayoutById.Clear();
        foreach (var layout in b)
        {
            Require(!blocksLayoutById.ContainsKey(layout.id), "b", $"the layout id \"{layout.id}\" is repeated");
            blocksLayoutById[layout.id] = layout;
            var taken = new HashSet<(int, int)>();
            foreach (var cell in layout.c ?? [])
            {
                Require(
                    cell.x >= 0 && cell.x < w && cell.y >= 0 && cell.y < h,
                    "b",
                    $"the cell {cell} of layout \"{layout.id}\" lies off the {w}x{h} board"
                );
                Require(taken.Add((cell.x, cell.y)), "b", $"layout \"{layout.id}\" fills {cell} twice");
                if (!SpecialKinds.Contains(cell.v))
                    RequireType(cell.v, "b");
            }
        }
        foreach (var mission in m)
        {
            mission.Initialize();
            if (mission.Type == Mission.TypeOfMission.Monster)
                RequireType(mission.tid!.Trim(), "m.tid");
            foreach (var cell in mission.r)
            {
                RequireType(cell.v, "m.r");
                Require(
                    !cell.DoesPositionMatter || (cell.x < w && cell.y < h && cell.x >= 0 && cell.y >= 0),
                    "m.r",
                    $"the required cell {cell} lies off the {w}x{h} board"
                );
            }
        }
    }

    private static void RequireType(string? type, string key) =>
        Require(
            type is not null && BlockTypes.Contains(type),
            key,
            $"\"{type}\" is not a block type ({string.Join(", ", BlockTypes)})"
        );

    private static void Require(bool condition, string key, string reason)
    {
        if (!condition)
            throw new InvalidDataException($"\"{key}\": {reason}.");
    }

    /// <summary>A named set of cells placed on the board.</summary>
    public sealed class BlocksLayout
    {
        public string id = "";
        public List<CellContent>? c;

        public string Id => id;
        public List<CellContent>? Cells => c;
    }

    /// <summary>A layout cell or a mission requirement; -1 for a coordinate means anywhere.</summary>
    public sealed class CellContent
    {
        public int x;
        public int y;
        public string v = "";

        public bool DoesPositionMatter => x != -1 && y != -1;
        public BoardCell Position => new(x, y);
        public string Value => v;

        public override string ToString() => $"(Cell: {x}, {y} : {v})";
    }

    public sealed class Mission
    {
        public enum TypeOfMission
        {
            Points = 0,
            Chain = 1,
            Position = 2,
            Monster = 3,
        }

        public string? tid;
        public ushort nb;
        public uint p;
        public List<CellContent> r = [];

        private TypeOfMission typeOfMission;

        public string? TriggerableId => tid;
        public ushort NumberOfBlocks => nb;
        public uint NumberOfPoints => p;
        public List<CellContent> CellRequirements => r;
        public TypeOfMission Type => typeOfMission;

        public void Initialize() =>
            typeOfMission =
                !string.IsNullOrWhiteSpace(tid) ? TypeOfMission.Monster
                : r.Count == 0 ? TypeOfMission.Points
                : r.Any(cell => cell.DoesPositionMatter) ? TypeOfMission.Position
                : TypeOfMission.Chain;

        /// <summary>
        /// The requirements a chain covers, matched greedily: each type of each block, in chain order, takes the
        /// first requirement it fits, even when a later block would have needed it.
        /// </summary>
        public List<CellContent> CalculateAccomplishedCellsByChain(BlocksChain chain)
        {
            var result = new List<CellContent>();
            foreach (var block in chain.GetBlocksInChain())
            foreach (var type in block.typesOfBlock)
            {
                if (result.Count >= r.Count)
                    return result;
                var fit = r.FirstOrDefault(cell =>
                    !result.Contains(cell)
                    && cell.v == type
                    && (!cell.DoesPositionMatter || cell.Position == block.matrixPos)
                );
                if (fit is not null)
                    result.Add(fit);
            }
            return result;
        }
    }
}
