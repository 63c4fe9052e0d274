namespace Gloamery.Game.Minigames;

/// <summary>A monster type of a committed chain and how hard its visit is.</summary>
public readonly record struct BlocksVisitor(string type, string difficulty);

/// <summary>
/// The rules of one blocks game over its steps: the board, chains, points, missions, the time trial, the boss's
/// countdown and the end. The triggerable feeds it the song's bar starts and the visits' outcomes, and shows what
/// its events report.
/// </summary>
public sealed class BlocksPuzzle
{
    public const string BLOCKS_PATTERN_PREFIX = "blocks-";
    public const int NUMBER_OF_BLOCKS_TRIGGERABLE_EASY = 3;
    public const int NUMBER_OF_BLOCKS_TRIGGERABLE_MEDIUM = 5;
    public const int ALMOST_FINISHED_TIME = 30;
    public const int START_NOTIFYING_EVIL_MOTHER_IN_BEATS = 5;
    public const string REASON_CHAIN = "blocks.points.reason.chainDone";
    public const string REASON_MONSTER = "blocks.points.reason.monsterOvercome";
    public const string REASON_MISSION = "blocks.points.reason.missionCompleted";

    public static readonly IReadOnlyList<string> evilMotherPatternNames = ["run-", "foreground-", "hide-"];
    public static readonly IReadOnlyList<int> evilMotherDialogs = [1, 2, 3, 4, 5, 6];

    private readonly List<BlocksGameParams.Mission> missionsList;
    private readonly Queue<string> remainingEvilMotherPatternNames = new();
    private readonly List<int> currentMotherDialogs = [];
    private readonly List<StandardBlock> commitedBlocksToDestroyAfterTriggerablesPlay = [];

    private readonly Func<int, int> draw;

    /// <param name="draw">Picks a whole number below the one given; the run's chance by default.</param>
    public BlocksPuzzle(BlocksGameParams parameters, bool isClockwiseEnabled = false, Func<int, int>? draw = null)
    {
        this.draw = draw ?? (count => Chance.Range(0, count));
        this.parameters = parameters;
        board = new BlocksBoard(parameters.w, parameters.h, parameters.GetBlockTypesList(), isClockwiseEnabled);
        board.FillOuterBlocksWithInitialBlocks();
        board.BombExploded += _ => FinishGame(true);
        missionsList = [.. parameters.Missions];
        nMissionsToComplete = missionsList.Count;
        remainingTime = parameters.t;
        remainingHalfBarsForMother = parameters.emcd;
    }

    public BlocksGameParams parameters { get; }
    public BlocksBoard board { get; }
    public BlocksGameChainManager chainManager { get; } = new();
    public ushort blockPoints { get; private set; }
    public int nCompletedMissions { get; private set; }
    public int nMissionsToComplete { get; }
    public bool gameStarted { get; private set; }
    public bool isMonsterTriggerableTime { get; private set; }
    public bool scaredDuringChain { get; private set; }
    public bool timeToFinishGame { get; private set; }
    public bool hasWon { get; private set; }
    public bool finished { get; private set; }
    public bool almostFinished { get; private set; }
    public int remainingTime { get; private set; }
    public int remainingHalfBarsForMother { get; private set; }
    public int nBeats { get; private set; }
    public int nSteps { get; private set; }

    /// <summary>The visit under way is the boss's: it completes no monster mission and earns nothing.</summary>
    public bool bossVisit { get; private set; }

    /// <summary>The missions not yet completed, in display order.</summary>
    public IReadOnlyList<BlocksGameParams.Mission> Missions => missionsList;

    public IReadOnlyList<StandardBlock> BlocksToDestroyAfterVisit => commitedBlocksToDestroyAfterTriggerablesPlay;

    public event Action<string, ushort>? PointsAdded;
    public event Action<BlocksGameParams.Mission>? MissionCompleted;
    public event Action? AllMissionsCompleted;
    public event Action<BlocksChain>? ChainProcessed;

    /// <summary>A committed chain calls its monsters, in first-seen order.</summary>
    public event Action<IReadOnlyList<BlocksVisitor>>? VisitRequested;

    /// <summary>The boss draws near: the remaining steps, and the warning line to show, if any.</summary>
    public event Action<int, int?>? BossNearing;

    /// <summary>The boss comes, with the prefix of its pattern.</summary>
    public event Action<string>? BossRequested;

    public event Action? AboutToEnd;
    public event Action<int>? TimeChanged;

    /// <summary>The game is over: won, or lost by a bomb (true) or otherwise (false).</summary>
    public event Action<bool, bool>? Finished;

    /// <summary>Play starts: from now on bar starts count.</summary>
    public void GameStarted() => gameStarted = true;

    /// <summary>One bar start of the song after the game started; every second one is a step.</summary>
    public void OnBarStart()
    {
        if (!gameStarted || finished)
            return;
        if (nBeats % 2 == 0)
        {
            if (!isMonsterTriggerableTime && !RunStep())
                return;
            if (parameters.IsTimeTrial && !finished)
                CountTime();
        }
        nBeats++;
    }

    /// <summary>False when the step ended the game before the board moved.</summary>
    private bool RunStep()
    {
        CheckMissions(false, null, [BlocksGameParams.Mission.TypeOfMission.Points]);
        if (timeToFinishGame)
        {
            FinishGame(false);
            return false;
        }
        board.Step();
        nSteps++;
        // A bomb that went off in this step has ended the game: nothing else may start.
        if (finished)
            return true;
        if (!parameters.IncludeEvilMother() || !CheckEvilMotherAppearance())
        {
            chainManager.CheckChains(board);
            chainManager.Beat();
            ProcessCommitedChains();
        }
        StepEnded?.Invoke();
        board.EndStep();
        return true;
    }

    /// <summary>The end of a step outside a visit, before the player's release is allowed again.</summary>
    public event Action? StepEnded;

    private void CountTime()
    {
        if (remainingTime > ALMOST_FINISHED_TIME)
        {
            remainingTime--;
            TimeChanged?.Invoke(remainingTime);
            return;
        }
        if (!almostFinished)
        {
            almostFinished = true;
            AboutToEnd?.Invoke();
        }
        if (remainingTime <= 0)
            TimeIsUp();
        else
        {
            remainingTime--;
            TimeChanged?.Invoke(remainingTime);
        }
    }

    private void TimeIsUp()
    {
        if (isMonsterTriggerableTime)
            SetGameAsFinished();
        else
            FinishGame(false);
    }

    public void SetGameAsFinished() => timeToFinishGame = true;

    /// <summary>Ends the game once; later calls change nothing.</summary>
    public void FinishGame(bool exploded)
    {
        if (finished)
            return;
        finished = true;
        Finished?.Invoke(hasWon, exploded);
    }

    private bool CheckEvilMotherAppearance()
    {
        var remaining = --remainingHalfBarsForMother;
        if (remaining > 4)
            return false;
        if (remaining >= 1)
        {
            int? warning = null;
            if (!motherWarnStart)
            {
                if (currentMotherDialogs.Count == 0)
                    currentMotherDialogs.AddRange(evilMotherDialogs);
                var drawn = draw(currentMotherDialogs.Count);
                warning = currentMotherDialogs[drawn];
                currentMotherDialogs.RemoveAt(drawn);
                motherWarnStart = true;
            }
            BossNearing?.Invoke(remaining, warning);
            return false;
        }
        remainingHalfBarsForMother = parameters.emcd;
        var prefix = GetRandomMotherPatternName();
        motherWarnStart = false;
        StartVisit(true);
        BossRequested?.Invoke(prefix);
        return true;
    }

    private bool motherWarnStart;

    private string GetRandomMotherPatternName()
    {
        if (remainingEvilMotherPatternNames.Count == 0)
        {
            var bag = evilMotherPatternNames.ToList();
            while (bag.Count > 0)
            {
                var drawn = draw(bag.Count);
                remainingEvilMotherPatternNames.Enqueue(bag[drawn]);
                bag.RemoveAt(drawn);
            }
        }
        return remainingEvilMotherPatternNames.Dequeue();
    }

    private void ProcessCommitedChains()
    {
        if (!chainManager.AreChainsPending())
            return;
        var chain = chainManager.GetNextCommitedChain();
        chain.KeepBlocksInPlay(board.AllPlayingBlocks);
        if (chain.GetBlocksInChain().Count == 0)
            return;
        ChainProcessed?.Invoke(chain);
        AddPoints(REASON_CHAIN, BlocksGamePointsUtils.CalculateChainPoints(chain));
        CheckMissions(
            false,
            chain,
            [BlocksGameParams.Mission.TypeOfMission.Chain, BlocksGameParams.Mission.TypeOfMission.Position]
        );
        var counts = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (var block in chain.GetBlocksInChain())
        {
            foreach (var type in block.typesOfBlock)
            {
                if (!counts.ContainsKey(type))
                    order.Add(type);
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }
            board.RemoveBlockFromMatrix(block);
            commitedBlocksToDestroyAfterTriggerablesPlay.Add(block);
        }
        if (finished)
            return;
        StartVisit(false);
        VisitRequested?.Invoke([.. order.Select(type => new BlocksVisitor(type, Difficulty(counts[type])))]);
    }

    public static string Difficulty(int count) =>
        count <= NUMBER_OF_BLOCKS_TRIGGERABLE_EASY ? "easy"
        : count < NUMBER_OF_BLOCKS_TRIGGERABLE_MEDIUM ? "medium"
        : "hard";

    private void StartVisit(bool boss)
    {
        isMonsterTriggerableTime = true;
        scaredDuringChain = false;
        bossVisit = boss;
    }

    /// <summary>The player was scared while monsters visited.</summary>
    public void PlayerScared()
    {
        if (isMonsterTriggerableTime)
            scaredDuringChain = true;
    }

    /// <summary>The game is back from a visit: a monsters' visit survived unscared earns points and missions.</summary>
    public void EndVisit()
    {
        if (!isMonsterTriggerableTime)
            return;
        if (!bossVisit)
        {
            CheckMissions(
                !scaredDuringChain,
                chainManager.GetLastCommitedChain(),
                [BlocksGameParams.Mission.TypeOfMission.Monster]
            );
            if (!scaredDuringChain)
                AddPoints(
                    REASON_MONSTER,
                    BlocksGamePointsUtils.CalculateMonsterOvercomePoints(chainManager.GetLastCommitedChain())
                );
        }
        scaredDuringChain = false;
        isMonsterTriggerableTime = false;
        bossVisit = false;
        // The board comes back at any moment of a bar; its next step waits a whole bar, so the player sees it first.
        if (nBeats % 2 == 0)
            nBeats++;
        commitedBlocksToDestroyAfterTriggerablesPlay.Clear();
    }

    public void AddPoints(string reason, ushort amount)
    {
        blockPoints = BlocksGamePointsUtils.Add(blockPoints, amount);
        PointsAdded?.Invoke(reason, amount);
    }

    /// <summary>Completes, of each kind asked for, the passed mission with the most requirements.</summary>
    public void CheckMissions(
        bool triggerableOvercome,
        BlocksChain? chain,
        IReadOnlyList<BlocksGameParams.Mission.TypeOfMission> typesToCheck
    )
    {
        var kept = new Dictionary<BlocksGameParams.Mission.TypeOfMission, BlocksGameParams.Mission>();
        foreach (var mission in missionsList)
        {
            if (!typesToCheck.Contains(mission.Type) || !IsCompleted(mission, triggerableOvercome, chain))
                continue;
            if (kept.TryGetValue(mission.Type, out var candidate) && candidate.r.Count >= mission.r.Count)
                continue;
            kept[mission.Type] = mission;
        }
        foreach (var mission in missionsList.Where(kept.ContainsValue).ToList())
        {
            missionsList.Remove(mission);
            nCompletedMissions++;
            MissionCompleted?.Invoke(mission);
            AddPoints(REASON_MISSION, BlocksGamePointsUtils.CalculateMissionPoints(mission));
        }
        if (nCompletedMissions == nMissionsToComplete)
        {
            AllMissionsCompleted?.Invoke();
            if (parameters.IsMissionsTrial)
            {
                hasWon = true;
                SetGameAsFinished();
            }
        }
    }

    public bool IsCompleted(BlocksGameParams.Mission mission, bool triggerableOvercome, BlocksChain? chain) =>
        mission.Type switch
        {
            BlocksGameParams.Mission.TypeOfMission.Points => blockPoints >= mission.p,
            BlocksGameParams.Mission.TypeOfMission.Monster => triggerableOvercome
                && chain is not null
                && chain.GetBlocksInChain().Any(block => block.typesOfBlock.Contains(mission.tid!.Trim())),
            _ => chain is not null && mission.CalculateAccomplishedCellsByChain(chain).Count >= mission.r.Count,
        };
}
