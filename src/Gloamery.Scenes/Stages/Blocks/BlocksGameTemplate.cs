using Gloamery.Scenes.Screens;

namespace Gloamery.Scenes.Stages;

/// <summary>The blocks puzzle: its board and panels on a display canvas over the night sky.</summary>
public static class BlocksGameTemplate
{
    private const float PanelsX = 560;
    private const float PanelsWidth = 600;
    private const float BoardX = -330;

    // Where the doll talks over the board, the panels stand a little higher, clear of her lines along the foot.
    private const float PanelsRiseOverLines = 40;

    // The time trial's clock, between the ring of the widest board and the panels.
    private const float TimerX = 170;

    // Where the boss can come, her warnings stand at the top of the panels' column, under the bar of health, and the
    // panels start below the band that their box takes.
    private const float PanelsTopBelowWarnings = 440;

    [Template("blocksgameTriggerable")]
    public static void Build(SceneObject root)
    {
        var backdrop = Backdrop(root);
        var canvas = root.AddChild("Blocks").AsCanvas(Layer.Display);
        var play = canvas.Area("Play");
        var group = play.Group();
        var board = play.Area("Board").Moved(BoardX, 60);
        var panels = play.Area("Panels").Sized(PanelsWidth, null).Moved(PanelsX, 0).AsColumn(Space.Medium, 0.5f);

        var points = panels.Pill().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Medium, Space.Small));
        points.Icon(Icons.Star, 52).Tinted(Palette.Amber);
        points.Label("blocks.points", TextSize.Caption);
        var pointsText = points.Label(null, TextSize.Heading);
        var log = panels.Column(Space.Tiny, 0.5f).Named("Log");

        var next = panels.Pill().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Medium, Space.Small));
        next.Label("blocks.next", TextSize.Caption);

        var moves = panels.Pill().AsRow(Space.Small, 0.5f).Padded(new Insets(Space.Medium, Space.Small));
        var movesBadge = moves.Image(Pictures.Get("badge_smart"), 56);
        moves.Label("blocks.moves", TextSize.Caption);
        var movesText = moves.Label(null, TextSize.Heading);

        var missions = panels.Card(Space.Small);
        missions.Heading("blocks.missions.title");
        var missionsList = missions.Column(Space.Small);

        var (information, informationButton) = Information(canvas);

        var view = root.Add(
            new BlocksBoardView
            {
                canvas = canvas,
                group = group,
                backdrop = backdrop,
                board = board,
                pointsText = pointsText,
                pointsPanel = points,
                logList = log,
                nextPanel = next,
                movesPanel = moves,
                movesText = movesText,
                movesBadge = movesBadge,
                missionsPanel = missions,
                missionsList = missionsList,
                informationModal = information,
                informationButton = informationButton,
                besideBoard = (PanelsX, PanelsWidth),
                panels = panels,
                panelsTopBelowWarnings = PanelsTopBelowWarnings,
                panelsRiseOverLines = PanelsRiseOverLines,
                timerX = TimerX,
            }
        );
        // The hero and the doll wait out of sight while the board is played.
        var element = root.Add(
            new BlocksGameTriggerableElement
            {
                view = view,
                virtualPurrkin = root.AddChild("Hero, away", new Vector3(-6, -60, 0)),
                virtualDoll = root.AddChild("Doll, away", new Vector3(6, -60, 0)),
            }
        );
        view.tap = element.PlayerTap;
    }

    // A toy theatre's proscenium round the board: plum drapes tied back at the sides, a scalloped valance along the
    // top and the stage's boards along the foot, so that the pale sky between them reads as the lit backcloth.
    private static UIGroup Backdrop(SceneObject root)
    {
        var stage = root.AddChild("Proscenium").AsCanvas(Layer.Stage);
        // Dusk closing in round a skyline of toys cut from card, with the moon rising behind it between the board
        // and the panels.
        Drape(stage, Pictures.Get("vignette"), Anchor.Fill, null);
        stage.Image(Pictures.Moon, MoonSize).Pinned(Anchor.Bottom, 0, FloorHeight + MoonRise).Moved(TimerX, 0);
        Drape(stage, Pictures.Get("toy_skyline"), Anchor.BottomEdge, null, SkylineHeight).Rect.Margin = new Insets(
            0,
            0,
            0,
            FloorHeight - 20
        );
        Drape(stage, Pictures.Get("curtain"), Anchor.LeftEdge, CurtainWidth);
        var right = Drape(stage, Pictures.Get("curtain"), Anchor.RightEdge, CurtainWidth);
        right.Object.LocalScale = new Vector3(-1, 1, 1);
        Drape(stage, Pictures.Get("stage_floor"), Anchor.BottomEdge, null, FloorHeight);
        Drape(stage, Pictures.Get("valance"), Anchor.TopEdge, null, ValanceHeight);
        return stage.Group();
    }

    private const float MoonSize = 150;
    private const float MoonRise = 110;
    private const float SkylineHeight = 300;
    private const float CurtainWidth = 300;
    private const float FloorHeight = 110;
    private const float ValanceHeight = 130;

    private static UIImage Drape(UIRect stage, Sprite picture, Anchor edge, float? width, float? height = null)
    {
        var image = stage
            .Area(picture.Name)
            .Pinned(edge)
            .Sized(width, height)
            .Object.Add(new UIImage { Sprite = picture });
        image.Fit = ImageFit.Stretch;
        return image;
    }

    // The explanation of a new kind of block: a modal over the board, closed by its button or by going back.
    private static (UIBlockInformationPanelCtrl, UISectionButtonCtrl) Information(UIRect canvas)
    {
        var frame = new ModalFrame(canvas.Area("Information"), null, 860);
        var picture = frame.Body.Image(null, 140).Tinted(Palette.Ink);
        var text = frame.Body.Text().Centered();
        var close = frame.Footer.Button("blocks.information.close", Icons.Check).Main();
        var modal = frame.Attach(
            new UIBlockInformationPanelCtrl
            {
                blockInfoPanelNameText = frame.Title,
                blockInfoPanelDescText = text,
                blockInfoPanelDescImg = picture,
                blockInfo_bombBlock = BlocksBoardView.PictureOf(BlocksKinds.BOMB_TYPE),
                blockInfo_pushableStoneBlock = BlocksBoardView.PictureOf(BlocksKinds.PUSHABLE_STONE_TYPE),
                blockInfo_stoneBlock = BlocksBoardView.PictureOf(BlocksKinds.STONE_TYPE),
                blockInfo_blackHole = BlocksBoardView.PictureOf(BlocksKinds.BLACK_HOLE_TYPE),
            },
            modal => modal.close()
        );
        close.Does(modal.close);
        return (modal, close);
    }
}
