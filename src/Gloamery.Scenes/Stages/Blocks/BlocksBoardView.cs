using System.Globalization;
using Gloamery.Scenes.Kit;
using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>
/// The blocks puzzle on a toy board: a plum frame whose edge holds the waiting blocks as buttons, cream cells, the
/// blocks as painted tiles that slide on the song's beats, and the panels of points, next blocks and missions.
/// </summary>
public sealed class BlocksBoardView : Component, IBlocksGameView
{
    private const float MaxCell = 96;
    private const float BoardHeight = 880;

    // The warning that time is nearly up rises from the stage's boards under the board, clear of the ring and the
    // panels; while monsters visit it stands in the middle, below the clock. In canvas units from the middle, y up.
    private static readonly Vector3 AdviceUnderBoard = new(-345, -432, 0);
    private static readonly Vector3 AdviceInVisits = new(0, 140, 0);

    // Below the warnings' band the column has room for the newest award of the log above the missions.
    private const int LogRoomBelowWarnings = 1;
    private int? logRoom;

    private static readonly Dictionary<string, Color> TypeColors = new()
    {
        ["Pigeon"] = Color.Hex(0x7d8fd6),
        ["Car"] = Color.Hex(0xc9385a),
        ["Photographer"] = Color.Hex(0x3d9b8c),
        ["Police"] = Color.Hex(0x3a5fb0),
        ["Carer"] = Color.Hex(0xd0789c),
        ["Nurse"] = Color.Hex(0x5fb8d6),
        ["Clown"] = Color.Hex(0xe89a2c),
    };

    private static readonly Sprite StonePicture = Icons.Line("M4 17l3-8 5-3 6 3 2 8z", "");
    private static readonly Sprite PushablePicture = Icons.Line(
        "M12 3v4M12 17v4M3 12h4M17 12h4M10 5l2-2 2 2M10 19l2 2 2-2M5 10l-2 2 2 2M19 10l2 2-2 2"
    );
    private static readonly Sprite HolePicture = Icons.Line(
        "M12 12m-1 0a1 1 0 1 0 2 0a3 3 0 1 0 -6 0a5 5 0 1 0 10 0a7 7 0 1 0 -14 0"
    );
    private static readonly Sprite BombPicture = Icons.Line(
        "M14 8l3-3M17 5l1.5-1.5M19 6h2M18 3V1",
        "M11 8a6 6 0 1 1 0 12 6 6 0 1 1 0-12z"
    );
    private static readonly Dictionary<string, Sprite> TypeGlyphs = new()
    {
        ["Pigeon"] = Icons.Line("M3 14q3-6 9-5l4-4 2 3-3 2q2 5-4 7H6zM16 6.5h.1M9 16l-2 4M12 16l1 4"),
        ["Car"] = Icons.Line("M3 15v-3l2-5h14l2 5v3zM3 15v3h3v-3M18 15v3h3v-3M7 12h2M15 12h2"),
        ["Photographer"] = Icons.Camera,
        ["Police"] = Icons.Shield,
        ["Carer"] = Icons.Heart,
        ["Nurse"] = Icons.Line("M9 3h6v6h6v6h-6v6H9v-6H3V9h6z"),
        ["Clown"] = Icons.Line("M12 3a5 6 0 1 1 0 12a5 6 0 1 1 0-12zM12 15l-1 2h2zM12 17q-3 2 0 4"),
    };

    /// <summary>The drawn mark of a monster type, as the board and the other mini-games' hints show it.</summary>
    internal static Sprite? GlyphOf(string type) => TypeGlyphs.GetValueOrDefault(type);

    internal static Color ColorOf(string type) => TypeColors.GetValueOrDefault(type, Palette.Ink);

    private static readonly Sprite ArrowPicture = Icons.Line("M5 12h13M13 6l6 6-6 6");

    private readonly Dictionary<BoardBlock, UIRect> tiles = [];

    // Combined blocks that wait, unseen, for the first of their parts to arrive.
    private readonly HashSet<BoardBlock> growing = [];
    private readonly List<UISectionButtonCtrl> ringButtons = [];
    private readonly List<UIRect> ringMarkers = [];
    private readonly Dictionary<BoardCell, UIImage> hintIcons = [];
    private readonly List<UIImage> nextIcons = [];
    private readonly List<(BlocksGameParams.Mission mission, UIRect row)> missionRows = [];
    private readonly List<UIBox> tintables = [];
    private readonly List<UIBox> ringVeils = [];
    private BlocksPuzzle puzzle = null!;
    private IReadOnlyDictionary<string, Sprite?> icons = null!;
    private UIRect tileLayer = null!;
    private UIRect glowLayer = null!;
    private UIRect outline = null!;
    private float cell;
    private float seconds;

    public UIRect canvas { get; set; } = null!;
    public UIGroup group { get; set; } = null!;

    /// <summary>The dressing of the stage round the board, which comes and goes with it.</summary>
    public UIGroup backdrop { get; set; } = null!;
    public UIRect board { get; set; } = null!;
    public UIText pointsText { get; set; } = null!;
    public UIRect nextPanel { get; set; } = null!;
    public UIRect movesPanel { get; set; } = null!;
    public UIText movesText { get; set; } = null!;

    /// <summary>The smart badge that the moves panel plays for; it goes black once the moves pass the limit.</summary>
    public UIImage movesBadge { get; set; } = null!;
    public UIRect missionsPanel { get; set; } = null!;
    public UIRect missionsList { get; set; } = null!;
    public UIRect pointsPanel { get; set; } = null!;
    public UIRect logList { get; set; } = null!;
    public UIBlockInformationPanelCtrl informationModal { get; set; } = null!;

    /// <summary>The button that closes the block information.</summary>
    public UISectionButtonCtrl informationButton { get; set; } = null!;

    /// <summary>
    /// The column beside the board, as its centre's distance from the middle and its width: the panels, and above them
    /// the band where the boss's warnings stand.
    /// </summary>
    public (float X, float Width) besideBoard { get; set; }

    /// <summary>The panels, in a column that comes down below the warnings' band where the boss can come.</summary>
    public UIRect panels { get; set; } = null!;

    /// <summary>How far down from the top the panels start in a level that the boss visits.</summary>
    public float panelsTopBelowWarnings { get; set; }

    /// <summary>How far the panels rise from the middle in a level whose tutorial has the doll talk over the board.</summary>
    public float panelsRiseOverLines { get; set; }

    /// <summary>How far right of the middle the time trial's clock stands, clear of the ring and of the visitors' tags.</summary>
    public float timerX { get; set; }

    // Whether the monster box has been moved beside the board, out of the way of its ring.
    private bool boxBeside;

    /// <summary>Taps on a ring position go here.</summary>
    public Action<int> tap { get; set; } = _ => { };

    /// <summary>The button of a ring position.</summary>
    public UISectionButtonCtrl RingButton(int countIndex) => ringButtons[countIndex];

    public bool IsInteractable => group.Interactable;

    public bool IsInformationOpen => informationModal.isOpen();

    public int? FocusedRingIndex
    {
        get
        {
            var selected = UIManager.GetCurrentlySelectedObject();
            var index = ringButtons.FindIndex(button => button.Object == selected);
            return index < 0 ? null : index;
        }
    }

    private static float Beat => Managers.songManager.GetBeatDurationInSec();

    public void Build(BlocksPuzzle game, IReadOnlyDictionary<string, Sprite?> typeIcons)
    {
        (puzzle, icons) = (game, typeIcons);
        var model = game.board;
        cell = MathF.Min(MaxCell, BoardHeight / (MathF.Max(model.w, model.h) + 2));
        board.Sized(cell * (model.w + 2), cell * (model.h + 2));
        tintables.Add(board.Painted(Palette.Dusk, cell * 0.4f, Palette.Night, 6));
        for (var y = -1; y <= model.h; y++)
        for (var x = -1; x <= model.w; x++)
        {
            var place = new BoardCell(x, y);
            switch (BlocksBoard.GetGridBlockTypeFromPos(x, y, model.w, model.h))
            {
                case GridBlockType.Empty:
                    var square = Square(board, cell - 8);
                    square.Object.LocalPosition = Place(place);
                    square.Painted(Palette.Paper, cell * 0.16f, Palette.Thread, 3);
                    var hint = square.Image(null, cell * 0.62f).With(image => image.Alpha = 0.35f);
                    hintIcons[place] = hint;
                    break;
                case GridBlockType.Corner:
                    var corner = Square(board, cell * 0.34f);
                    corner.Object.LocalPosition = Place(place);
                    corner.Painted(Palette.Lilac.WithAlpha(0.5f), cell * 0.17f);
                    break;
            }
        }
        // Each ring position is a socket in the frame; its waiting block is a tile above it that glides on.
        foreach (var position in model.Ring)
        {
            var index = position.countIndex;
            var button = board
                .BlankButton(cell * 0.24f, depth: 0)
                .Sized(cell - 6)
                .Colored(Palette.Night)
                .Does(() => tap(index));
            button.Object.LocalPosition = Place(position.detachFirstPos);
            var marker = button.Face().Area("Released").Hidden();
            marker.Painted(Palette.Amber.WithAlpha(0.55f), cell * 0.24f, Palette.Amber, 5);
            // Wider than the socket, so that its turning ring shows round the waiting block.
            var wheel = marker.Image(Pictures.Get("spinner"), cell * 1.3f).Tinted(Palette.Amber);
            wheel.Object.Add(new ReleaseMarkerSpin());
            ringButtons.Add(button);
            ringMarkers.Add(marker);
        }
        glowLayer = board.Area("Glows");
        tileLayer = board.Area("Blocks");
        // A veil over each ring position, so that the boss's approach darkens the waiting blocks with the frame.
        var shades = board.Area("Shades");
        foreach (var position in model.Ring)
        {
            var shade = shades.Area("Shade").Sized(cell - 6);
            shade.Object.LocalPosition = Place(position.detachFirstPos);
            ringVeils.Add(shade.Painted(Palette.Night.WithAlpha(0), cell * 0.24f));
        }
        outline = board.Area("Outline").Sized(cell).Hidden();
        outline.Painted(Palette.Amber.WithAlpha(0), cell * 0.25f, Palette.Amber, 8);
        foreach (var mission in game.Missions)
            missionRows.Add((mission, MissionRow(mission)));
        for (var i = 0; i < 3; i++)
            nextIcons.Add(nextPanel.Image(null, 72 - 10 * i));
        Listen(game);
        foreach (var position in model.Ring)
            TileOf(position.currentBlock).Object.LocalPosition = Place(position.detachFirstPos);
        RefreshArrows();
        RefreshNext();
        RefreshPoints();
        nextPanel.Object.SetActive(false);
        missionsPanel.Object.SetActive(false);
        movesPanel.Object.SetActive(false);
        if (game.parameters.IncludeEvilMother())
        {
            panels.At(Anchor.Top, 0, panelsTopBelowWarnings);
            logRoom = LogRoomBelowWarnings;
        }
        else if (game.parameters.TutorialCommands.Length > 0)
            panels.Moved(besideBoard.X, panelsRiseOverLines);
        group.Alpha = 0;
        backdrop.Alpha = 0;
    }

    private void Listen(BlocksPuzzle game)
    {
        var model = game.board;
        model.Released += (position, block) =>
        {
            ringMarkers[position.countIndex].Object.SetActive(true);
            var tile = TileOf(block);
            tile.Object.LocalPosition = Place(position.detachFirstPos);
            tile.Object.Pulse(1.15f, Beat / 2, Ease.OutQuad);
            RefreshNext();
            RefreshMoves();
        };
        model.ReleaseSettled += position => ringMarkers[position.countIndex].Object.SetActive(false);
        model.ReleaseRefused += position => Shake(ringButtons[position.countIndex].Object);
        model.RingTurned += GlideRing;
        game.StepEnded += () =>
        {
            RefreshArrows();
            RefreshCountdowns();
        };
        model.BlockMoved += block => Slide(TileOf(block), block.matrixPos);
        model.BlockLanded += block =>
        {
            if (!tiles.TryGetValue(block, out var tile))
                return;
            tile.Object.LocalScale = new Vector3(0.85f);
            TweenUtils.scale(tile.Object, new Vector3(1), Beat).WithDelay(Beat).WithEase(Ease.OutBounce);
        };
        model.BlockDestroyed += block =>
        {
            if (!tiles.Remove(block, out var tile))
                return;
            // Into the hole, turning; or on by one cell, squashed flat along the way it went. It shrinks late, so
            // that what happened to it is seen.
            TweenUtils.moveLocal(tile.Object, Place(block.futurePosition), 3 * Beat);
            var gone = Vector3.Zero;
            if (block.IsTrappedByBlackHole)
                TweenUtils.rotateLocal(tile.Object, new Vector3(0, 0, 360), 3 * Beat);
            else
                gone = block.movementDirection.x != 0 ? new Vector3(0, 1, 1) : new Vector3(1, 0, 1);
            TweenUtils.scale(tile.Object, gone, 4 * Beat).WithEase(Ease.InExpo).OnComplete(() => tile.Object.Destroy());
        };
        model.BlocksCombined += Combine;
        model.BombExploded += bomb =>
        {
            if (tiles.TryGetValue(bomb, out var tile))
                tile.Object.Pulse(2.2f, Beat, Ease.OutExpo);
        };
        game.PointsAdded += (reason, amount) =>
        {
            RefreshPoints();
            AddLogEntry(reason, amount);
        };
        game.MissionCompleted += mission =>
        {
            var (_, row) = missionRows.First(entry => entry.mission == mission);
            missionRows.RemoveAll(entry => entry.mission == mission);
            FinishMissionRow(row);
            RefreshHints();
        };
        game.AllMissionsCompleted += HideMissions;
    }

    // The last stamp is seen before the panel drops away.
    private void HideMissions()
    {
        var panel = missionsPanel.Object;
        if (!panel.IsActive)
            return;
        TweenUtils.cancel(panel);
        TweenUtils
            .moveLocal(panel, panel.LocalPosition - new Vector3(0, 1000, 0), Beat)
            .WithDelay(2 * Beat)
            .WithEase(Ease.InQuad)
            .OnComplete(() => panel.SetActive(false));
    }

    public void Fade(bool shown, float duration)
    {
        foreach (var faded in (UIGroup[])[group, backdrop])
            faded.Fade(faded.Alpha, shown ? 1 : 0, MathF.Max(duration, 0.01f));
    }

    public void SetInteractable(bool interactable) =>
        (group.Interactable, group.BlocksPointer) = (interactable, interactable);

    public void Snap()
    {
        foreach (var block in puzzle.board.AllPlayingBlocks)
            TileOf(block).Object.LocalPosition = Place(block.matrixPos);
        RefreshHints();
    }

    public void ShowStarted(bool showMoves)
    {
        nextPanel.Object.SetActive(true);
        missionsPanel.Object.SetActive(puzzle.Missions.Count > 0);
        movesPanel.Object.SetActive(showMoves);
        foreach (var panel in new[] { nextPanel, missionsPanel, movesPanel })
        {
            panel.Object.LocalPosition = new Vector3(800, 0, 0);
            TweenUtils.moveLocal(panel.Object, Vector3.Zero, 2 * Beat).WithEase(Ease.OutBack);
        }
        RefreshNext();
        RefreshMoves();
        RefreshHints();
    }

    public void FocusRing(int countIndex)
    {
        if (countIndex >= 0 && countIndex < ringButtons.Count)
            Managers.uIManager.SetSelectedObject(null, ringButtons[countIndex].Object);
    }

    public void Tint(float darkness)
    {
        foreach (var box in tintables)
            box.Color = Color.Lerp(Palette.Dusk, Palette.Night, darkness);
        foreach (var veil in ringVeils)
            veil.Color = Palette.Night.WithAlpha(0.7f * darkness);
    }

    public void BeatBoard() => board.Object.Pulse(1.02f, Beat, Ease.OutQuad);

    public void ShowInformation(string kind, Action closed)
    {
        void Closed(object? _)
        {
            informationModal.OnClose -= Closed;
            closed();
        }
        informationModal.OnClose += Closed;
        informationModal.open(kind);
    }

    public void DestroyBlocks(IEnumerable<BoardBlock> blocks)
    {
        foreach (var block in blocks)
            if (tiles.Remove(block, out var tile))
                TweenUtils
                    .scale(tile.Object, new Vector3(0), Beat)
                    .WithEase(Ease.InBack)
                    .OnComplete(() => tile.Object.Destroy());
    }

    public void ShowFinished(bool won, bool exploded)
    {
        foreach (var entry in logList.Object.Children.ToList())
            entry.Find<BlocksGameLogEntryCtrl>()?.Clear();
        if (won)
            Celebrate();
        else if (exploded)
            Explode();
        else
            Collapse();
    }

    public void HidePoints() => pointsPanel.Object.SetActive(false);

    // Won: the blocks hop in a wave from the top left, and the moves badge is set down on the board.
    private void Celebrate()
    {
        foreach (var (block, tile) in tiles)
        {
            var wave = (block.matrixPos.x + block.matrixPos.y + 2) * Beat / 6;
            var rest = tile.Object.LocalPosition;
            TweenUtils
                .value(tile.Object, 0, 2, 2 * Beat)
                .WithDelay(wave)
                .OnStep(t =>
                    tile.Object.LocalPosition =
                        rest + new Vector3(0, cell * 0.4f * MathF.Abs(MathF.Sin(MathF.PI * t)), 0)
                );
        }
        board.Object.Pulse(1.04f, Beat, Ease.OutBack);
        if (!movesPanel.Object.IsActive)
            return;
        TweenUtils.move(movesPanel.Object, board.Object.Position, 2 * Beat).WithEase(Ease.OutBack);
        TweenUtils.rotateLocal(movesPanel.Object, new Vector3(0, 0, -8), 2 * Beat).WithEase(Ease.OutBack);
        TweenUtils.scale(movesPanel.Object, new Vector3(1.6f), 2 * Beat).WithEase(Ease.OutBack);
    }

    // Lost: the board sags and darkens, and the blocks drop out of it one column after another.
    private void Collapse()
    {
        Tint(1);
        TweenUtils.rotateLocal(board.Object, new Vector3(0, 0, -3), 2 * Beat).WithEase(Ease.OutBounce);
        foreach (var (block, tile) in tiles)
        {
            var delay = (block.matrixPos.x + 1) * Beat / 5;
            var fall = tile.Object.LocalPosition - new Vector3(0, cell * 10, 0);
            TweenUtils.moveLocal(tile.Object, fall, 2 * Beat).WithDelay(delay).WithEase(Ease.InBack);
            TweenUtils
                .rotateLocal(tile.Object, new Vector3(0, 0, block.matrixPos.x % 2 == 0 ? 40 : -40), 2 * Beat)
                .WithDelay(delay);
        }
    }

    // Blown up: a flash from the bomb, and every block is thrown away from it.
    private void Explode()
    {
        var bomb = tiles.FirstOrDefault(entry => entry.Key is BombBlock).Value;
        var centre = bomb?.Object.LocalPosition ?? Vector3.Zero;
        if (bomb is not null)
            Glow(bomb);
        Tint(1);
        TweenUtils.cancel(board.Object);
        board.Object.LocalEulerAngles = Vector3.Zero;
        TweenUtils
            .value(board.Object, 0, 1, 2 * Beat)
            .OnStep(t => board.Object.LocalEulerAngles = new Vector3(0, 0, 5 * (1 - t) * MathF.Sin(t * 40)));
        foreach (var (block, tile) in tiles)
        {
            var away = tile.Object.LocalPosition - centre;
            var direction = away.Length() > 1 ? Vector3.Normalize(away) : new Vector3(0, 1, 0);
            TweenUtils
                .moveLocal(tile.Object, tile.Object.LocalPosition + direction * cell * 5, 3 * Beat)
                .WithEase(Ease.OutExpo);
            TweenUtils.rotateLocal(tile.Object, new Vector3(0, 0, direction.X > 0 ? -300 : 300), 3 * Beat);
            TweenUtils.scale(tile.Object, new Vector3(0.3f), 3 * Beat).WithEase(Ease.InQuad);
        }
    }

    private bool ringOutlined;
    private bool missionsOutlined;
    private bool missionsOutlineShown;

    // An outline shows as soon as it is asked for, and blinks with the bars once play has started.
    public void Outline(int? countIndex)
    {
        if (countIndex is { } index)
        {
            ringOutlined = true;
            outline.Object.LocalPosition = Place(puzzle.board.Ring[index].detachFirstPos);
            outline.Object.SetActive(true);
        }
        else
            (missionsOutlined, missionsOutlineShown) = (true, true);
        RefreshMissionsOutline();
    }

    public void BlinkOutlines()
    {
        if (ringOutlined)
            outline.Object.SetActive(!outline.Object.IsActive);
        if (missionsOutlined)
            missionsOutlineShown = !missionsOutlineShown;
        RefreshMissionsOutline();
    }

    public void ClearOutlines()
    {
        (ringOutlined, missionsOutlined, missionsOutlineShown) = (false, false, false);
        outline.Object.SetActive(false);
        RefreshMissionsOutline();
    }

    private void RefreshMissionsOutline()
    {
        if (missionsPanel.Object.Find<UIBox>() is { } box)
            box.BorderColor = missionsOutlineShown ? Palette.Amber : Palette.Thread;
    }

    protected override void OnFrame()
    {
        var boardShows = group.Alpha > 0.5f;
        PlaceTimer(true);
        PlaceAdvice(boardShows);
        if (!boardShows)
            PlaceMonsterBox(false);
        else if (Managers.Find<UIManager>()?.monsterDialogCtrl?.IsOpened() == true)
            PlaceMonsterBox(true);
        seconds += Time.Delta;
        foreach (var (_, hint) in hintIcons)
            if (hint.Sprite is not null)
                hint.Alpha = 0.35f + 0.15f * MathF.Sin(6 * seconds);
        var lit = showing is not null && (puzzle.nBeats - showingSince) % 2 == 0;
        foreach (var (mission, row) in missionRows)
            row.Object.Get<UISectionButtonCtrl>()
                .Colored(mission == showing && lit ? MissionEmphasis : MissionStandard);
    }

    protected override void OnDisable() => PutBack();

    protected override void OnDestroy() => PutBack();

    private void PutBack()
    {
        PlaceMonsterBox(false);
        PlaceTimer(false);
    }

    // The screen's clock stands at the top in the middle, over the board's ring and where visitors show their tags;
    // for the whole game it stands between the ring and the panels instead, in one place while the board comes and
    // goes.
    private void PlaceTimer(bool beside)
    {
        if (Managers.Find<UIManager>()?.timerCtrl is { } timer)
            timer.Object.LocalPosition = new Vector3(beside ? timerX : 0, 0, 0);
    }

    // Each advice starts from its own place; while it shows here it keeps clear of the clock and the panels.
    private static void PlaceAdvice(bool boardShows)
    {
        if (Managers.Find<UIManager>()?.adviceText is { Object.IsActive: true } advice)
            advice.Object.LocalPosition = boardShows ? AdviceUnderBoard : AdviceInVisits;
    }

    /// <summary>
    /// The boss's warnings come while the board is played: their box stands beside it in the band above the panels,
    /// clear of the ring, the clock and the counts.
    /// </summary>
    private void PlaceMonsterBox(bool beside)
    {
        if (beside == boxBeside)
            return;
        boxBeside = beside;
        if (Managers.Find<UIManager>() is { } ui)
            DialogBoxes.PlaceMonsterBox(ui, beside ? besideBoard : null);
    }

    // A mission row is plum; the one whose cells the board shows lights to lilac every other bar.
    private static readonly Color MissionStandard = new(0.3607f, 0.2666f, 0.396f, 1);
    private static readonly Color MissionEmphasis = new(0.6607f, 0.5666f, 0.696f, 1);

    /// <summary>Shows a monster's mark in its own colour: the shapes differ, so colour is never the only clue.</summary>
    private UIImage Paint(UIImage image, string type)
    {
        image.Sprite = TypeGlyphs.GetValueOrDefault(type) ?? icons.GetValueOrDefault(type);
        image.Color = TypeColors.GetValueOrDefault(type, Palette.Ink).WithAlpha(image.Color.A);
        return image;
    }

    private static UIRect Square(UIRect parent, float side) => parent.Area("Cell").Sized(side);

    private Vector3 Place(BoardCell place)
    {
        var model = puzzle.board;
        return new Vector3((place.x + 0.5f - model.w / 2f) * cell, -(place.y + 0.5f - model.h / 2f) * cell, 0);
    }

    private static Anchor DirectionAnchor(BoardCell direction) =>
        direction switch
        {
            { x: 1 } => Anchor.Right,
            { x: -1 } => Anchor.Left,
            { y: 1 } => Anchor.Bottom,
            _ => Anchor.Top,
        };

    private void Slide(UIRect tile, BoardCell to) =>
        TweenUtils.moveLocal(tile.Object, Place(to), 2 * Beat).WithEase(Ease.OutQuad);

    private static void Shake(SceneObject target)
    {
        TweenUtils.cancel(target);
        target.LocalEulerAngles = Vector3.Zero;
        TweenUtils.rotateLocal(target, new Vector3(0, 0, 360), Beat).WithEase(Ease.OutQuad);
        Managers.soundManager.playSound("InteractionDisabled");
    }

    private UIRect TileOf(BoardBlock block)
    {
        if (tiles.TryGetValue(block, out var tile))
            return tile;
        tile = Square(tileLayer, cell - 16);
        tiles[block] = tile;
        switch (block)
        {
            case StandardBlock standard:
                var first = TypeColors.GetValueOrDefault(standard.typesOfBlock[0], Palette.Lilac);
                tile.Painted(Palette.BrightPaper, cell * 0.2f, first, 6)
                    .With(box => (box.ShadowDepth, box.ShadowColor) = (5, Palette.Shadow));
                var shown = standard.ShownTypes;
                var row = tile.Area("Icons").AsGrid(shown.Count == 1 ? 1 : 2, 0).Padded(new Insets(8, 8));
                foreach (var type in shown)
                    Paint(row.Image(null, (cell - 32) / (shown.Count == 1 ? 1 : 2)), type);
                var badge = tile.Area("Countdown")
                    .Pinned(Anchor.TopRight, -cell * 0.12f, -cell * 0.12f)
                    .Sized(cell * 0.36f);
                badge.Painted(Palette.Berry, Papers.Round, Palette.BrightPaper, 3);
                badge.Label(null, cell * 0.24f).Centered().Tinted(Palette.BrightPaper).With(text => text.Bold = true);
                badge.Object.SetActive(false);
                tile.Image(ArrowPicture, cell * 0.26f)
                    .Tinted(Palette.Ink)
                    .Named("Arrow")
                    .With(arrow => arrow.Rect.Margin = new Insets(-cell * 0.06f, -cell * 0.06f))
                    .Object.SetActive(false);
                break;
            case BombBlock:
                tile.Painted(Palette.Night, cell * 0.4f, Palette.Berry, 5);
                tile.Image(BombPicture, cell * 0.6f).Tinted(Palette.Rose);
                break;
            case BlackHoleBlock:
                tile.Painted(Palette.Night, cell * 0.4f, Palette.Dusk, 4);
                tile.Image(HolePicture, cell * 0.7f)
                    .Tinted(Palette.Lilac)
                    .Object.Drive((spin, t) => spin.LocalEulerAngles = new Vector3(0, 0, -150 * t));
                break;
            case PushableStoneBlock:
                tile.Painted(Color.Hex(0xa89bb5), cell * 0.14f, Palette.SoftInk, 5);
                tile.Image(PushablePicture, cell * 0.6f).Tinted(Palette.Ink);
                break;
            default:
                tile.Painted(Color.Hex(0x6d6279), cell * 0.1f, Palette.Night, 5);
                tile.Image(StonePicture, cell * 0.6f).Tinted(Palette.Lilac);
                break;
        }
        return tile;
    }

    // A chain about to go counts down on its blocks, their marks warming through yellow to red; its commit sends out
    // a glow.
    private void RefreshCountdowns()
    {
        var pending = puzzle
            .chainManager.GetPendingChains()
            .SelectMany(chain => chain.GetBlocksInChain())
            .ToHashSet<BoardBlock>();
        foreach (var (block, tile) in tiles)
        {
            if (
                tile.Object.FindChild("Countdown") is not { } badge
                || badge.FindBelow<UIText>(includeInactive: true) is not { } text
            )
                continue;
            var face = tile.Object.Get<UIBox>();
            if (block.currentStatus == BlockStatus.CHAIN_COMMIT)
            {
                if (text.Text == "!")
                    continue;
                (text.Text, face.Color) = ("!", Palette.BrightPaper);
                badge.SetActive(true);
                Glow(tile);
                continue;
            }
            var counting = pending.Contains(block) && block.currentStatus == BlockStatus.ABOUT_TO_COMMIT;
            badge.SetActive(counting);
            face.Color = Palette.BrightPaper;
            if (!counting)
            {
                TintMarks(tile, (StandardBlock)block, Color.White);
                continue;
            }
            text.Text = block.countDown.ToString(CultureInfo.InvariantCulture);
            if (CountdownTint(block.countDown) is { } tint)
                TintMarks(tile, (StandardBlock)block, tint);
            if (!growing.Contains(block))
                tile.Object.Zoom(1.2f, 1, Beat).WithEase(Ease.OutQuad);
        }
    }

    private static Color? CountdownTint(int countDown) =>
        countDown switch
        {
            2 => new Color(1, 0.92f, 0.016f, 1),
            1 => new Color(1, 1, 0, 1),
            0 => new Color(1, 0, 0, 1),
            _ => null,
        };

    // The tint lies over each mark's own colour, white giving the colour back.
    private static void TintMarks(UIRect tile, StandardBlock block, Color tint)
    {
        if (tile.Object.FindChild("Icons") is not { } marks)
            return;
        var images = marks.Children.Select(child => child.Find<UIImage>()).OfType<UIImage>().ToList();
        for (var i = 0; i < images.Count && i < block.ShownTypes.Count; i++)
            images[i].Color = TypeColors.GetValueOrDefault(block.ShownTypes[i], Palette.Ink) * tint;
    }

    private void Glow(UIRect tile)
    {
        var glow = glowLayer.Area("Glow").Sized(cell - 16);
        glow.Object.LocalPosition = tile.Object.LocalPosition;
        var light = glow.Solid(Palette.Amber.WithAlpha(0.5f), cell);
        TweenUtils.scale(glow.Object, new Vector3(10), 4 * Beat).WithEase(Ease.OutExpo);
        light.Fade(0.5f, 0, 4 * Beat).WithEase(Ease.OutQuad).OnComplete(() => glow.Object.Destroy());
    }

    // Every waiting block moves one place round the frame, turning over the corner cell when it changes side.
    private void GlideRing()
    {
        var ring = puzzle.board.Ring;
        for (var i = 0; i < ring.Count; i++)
        {
            var block = ring[i].currentBlock;
            var from = Place(ring[(i + ring.Count - 1) % ring.Count].detachFirstPos);
            var to = Place(ring[i].detachFirstPos);
            var isNew = !tiles.ContainsKey(block);
            var tile = TileOf(block).Object;
            TweenUtils.cancel(tile);
            tile.LocalPosition = from;
            if (isNew)
                tile.Zoom(0, 1, 2 * Beat).WithEase(Ease.OutBack);
            var turn = BlocksBoard.GenerateIntermediatePos(
                new Vector2(from.X, from.Y),
                new Vector2(to.X - from.X, to.Y - from.Y),
                puzzle.board.isClockwiseEnabled
            );
            TweenUtils.moveLocal(tile, new Vector3(turn, 0), Beat);
            TweenUtils.moveLocal(tile, to, Beat).WithDelay(Beat);
        }
    }

    // The blocks lean in, wait a beat, then rush together; the new block swells where the first one lands.
    private void Combine(IReadOnlyList<BoardBlock> olds, StandardBlock combined)
    {
        var target = Place(combined.matrixPos);
        var grown = TileOf(combined);
        grown.Object.LocalPosition = target;
        grown.Object.LocalScale = Vector3.Zero;
        growing.Add(combined);
        var first = true;
        foreach (var old in olds)
        {
            if (!tiles.Remove(old, out var tile))
                continue;
            var start = tile.Object.LocalPosition;
            var toward = target - start;
            var lean =
                toward.Length() > 0
                    ? start + Vector3.Normalize(toward) * MathF.Min(cell * 0.5f, toward.Length())
                    : start;
            TweenUtils.moveLocal(tile.Object, lean, Beat).WithEase(Ease.InExpo);
            var arrive = TweenUtils.moveLocal(tile.Object, target, 2 * Beat).WithDelay(2 * Beat).WithEase(Ease.OutExpo);
            var isFirst = first;
            first = false;
            arrive.OnComplete(() =>
            {
                tile.Object.Destroy();
                if (isFirst && growing.Remove(combined) && !grown.Object.IsDestroyed)
                    TweenUtils.scale(grown.Object, new Vector3(1), Beat).WithEase(Ease.OutBack);
            });
        }
        if (first && growing.Remove(combined))
            grown.Object.LocalScale = Vector3.One;
    }

    // A waiting block points into the board from its side; a block on the board points where it travels.
    private void RefreshArrows()
    {
        var ringDirections = puzzle.board.Ring.ToDictionary(
            position => (BoardBlock)position.currentBlock,
            position => position.direction
        );
        foreach (var (block, tile) in tiles)
        {
            if (tile.Object.FindChild("Arrow")?.Find<UIImage>() is not { } arrow)
                continue;
            var direction = ringDirections.GetValueOrDefault(block, block.movementDirection);
            arrow.Object.SetActive(direction != BoardCell.Zero);
            if (direction == BoardCell.Zero)
                continue;
            arrow.Rect.Anchor = DirectionAnchor(direction);
            arrow.Object.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-direction.y, direction.x) * 180 / MathF.PI);
        }
    }

    private void RefreshNext()
    {
        for (var i = 0; i < nextIcons.Count; i++)
            Paint(nextIcons[i], puzzle.board.GetFutureBlockGenerationType(i + 1));
    }

    private void RefreshPoints()
    {
        pointsText.Text = puzzle.blockPoints.ToString(CultureInfo.InvariantCulture);
        pointsText.Object.Pulse(1.5f, 2 * Beat, Ease.InBounce);
    }

    // Each award is noted at the top of the points' log, and leaves it a long while later, or as soon as newer ones
    // fill the room that the column has for it.
    private void AddLogEntry(string reason, ushort amount)
    {
        var entry = logList.Pill().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Medium, 4));
        entry.Object.Get<UIBox>().Color = Palette.Dusk;
        entry.Object.SiblingIndex = 0;
        entry
            .Object.Add(
                new BlocksGameLogEntryCtrl
                {
                    reasonText = entry.Label(null, TextSize.Caption),
                    pointsText = entry.Label(null, TextSize.Body).Tinted(Palette.Amber),
                    canvasGroup = entry.Group(),
                }
            )
            .Initialize(LocalizationManager.getString(reason), amount);
        if (logRoom is not { } room)
            return;
        foreach (var older in logList.Object.Children.Where(line => !line.IsDestroyed).Skip(room).ToList())
            older.Find<BlocksGameLogEntryCtrl>()?.Clear();
    }

    // A completed mission is stamped, then folds away.
    private void FinishMissionRow(UIRect row)
    {
        var stamp = row.Area("Done").Pinned(Anchor.Fill);
        var band = stamp.Solid(Palette.Mint.WithAlpha(0.85f), 18);
        var check = stamp.Icon(Icons.Check, 48).Tinted(Palette.Teal);
        check.Rect.Anchor = Anchor.Center;
        band.Fade(0, 0.85f, Beat / 2);
        check.Object.Zoom(0, 1, Beat).WithEase(Ease.OutBack);
        row.Object.Pulse(1.08f, Beat / 2, Ease.OutQuad);
        TweenUtils.moveLocalX(row.Object, 700, Beat).WithDelay(2 * Beat).WithEase(Ease.InBack);
        row.Group().Fade(1, 0, Beat).WithDelay(2 * Beat).OnComplete(() => row.Object.Destroy());
    }

    // Each move within the limit swells the panel; one past it loses the badge, which goes black.
    private void RefreshMoves()
    {
        if (!movesPanel.Object.IsActive)
            return;
        var moves = Managers.playerManager.getCurrent().GetNBlockMovements();
        var limit = puzzle.parameters.mnm;
        movesText.Text = string.Create(CultureInfo.InvariantCulture, $"{moves}/{limit}");
        if (moves > limit)
        {
            movesBadge.Color = Color.Black;
            return;
        }
        movesPanel.Object.LocalScale = new Vector3(MovesSwell);
        TweenUtils.scale(movesPanel.Object, Vector3.One, MovesSwellSeconds).WithEase(Ease.OutBounce);
    }

    private const float MovesSwell = 1.5f;
    private const float MovesSwellSeconds = 0.3f;

    private BlocksGameParams.Mission? hinted;

    // The mission whose cells the board shows; its row lights up, and blinks with the bars from then on.
    private BlocksGameParams.Mission? showing;
    private int showingSince;

    private void ShowHints(BlocksGameParams.Mission mission)
    {
        (hinted, showing) = (mission, null);
        RefreshHints();
    }

    private void RefreshHints()
    {
        foreach (var (_, hint) in hintIcons)
            hint.Sprite = null;
        if (missionRows.Count == 0)
        {
            showing = null;
            return;
        }
        var shown = missionRows.FirstOrDefault(entry => entry.mission == hinted).mission ?? missionRows[0].mission;
        if (shown != showing)
            (showing, showingSince) = (shown, puzzle.nBeats);
        foreach (var required in shown.r.Where(required => required.DoesPositionMatter))
            if (hintIcons.TryGetValue(required.Position, out var hint))
                Paint(hint, required.v);
    }

    // Each mission is a button: choosing one shows where its blocks must stand.
    private UIRect MissionRow(BlocksGameParams.Mission mission)
    {
        var button = missionsList
            .BlankButton(18, depth: 0)
            .AtLeast(0, 72)
            .Colored(MissionStandard)
            .Does(() => ShowHints(mission));
        var row = button.Face().AsRow(Space.Small).Padded(new Insets(Space.Small, 6));
        var kind = mission.Type switch
        {
            BlocksGameParams.Mission.TypeOfMission.Points => Icons.Star,
            BlocksGameParams.Mission.TypeOfMission.Monster => Icons.Shield,
            BlocksGameParams.Mission.TypeOfMission.Position => Icons.Picture,
            _ => Icons.Swap,
        };
        row.Icon(kind, 40).Tinted(Palette.BrightPaper);
        switch (mission.Type)
        {
            case BlocksGameParams.Mission.TypeOfMission.Points:
                row.Label(null, TextSize.Body)
                    .Tinted(Palette.BrightPaper)
                    .Saying(mission.p.ToString(CultureInfo.InvariantCulture));
                break;
            case BlocksGameParams.Mission.TypeOfMission.Monster:
                // The monster to face unscared, and the points that facing it earns.
                MissionGlyph(row, mission.tid!.Trim());
                row.Label(null, TextSize.Body)
                    .Tinted(Palette.BrightPaper)
                    .Saying(mission.nb.ToString(CultureInfo.InvariantCulture));
                break;
        }
        // The blocks a chain must hold; a monster's mission lists its own too, though only the visit counts.
        foreach (var group in mission.r.GroupBy(required => required.v))
        {
            MissionGlyph(row, group.Key);
            row.Label(null, TextSize.Caption)
                .Tinted(Palette.BrightPaper)
                .Saying("×" + group.Count().ToString(CultureInfo.InvariantCulture));
        }
        return button.Object.Rect();
    }

    // A monster's mark on a paper disc, so that its colour reads on the plum row.
    private void MissionGlyph(UIRect row, string type)
    {
        var disc = row.Area("Mark").Sized(56);
        disc.Painted(Palette.BrightPaper, Papers.Round);
        Paint(disc.Image(null, 44), type);
    }

    /// <summary>The drawn mark of a special kind of block.</summary>
    internal static Sprite PictureOf(string kind) =>
        kind switch
        {
            BlocksKinds.BLACK_HOLE_TYPE => HolePicture,
            BlocksKinds.STONE_TYPE => StonePicture,
            BlocksKinds.PUSHABLE_STONE_TYPE => PushablePicture,
            _ => BombPicture,
        };
}
