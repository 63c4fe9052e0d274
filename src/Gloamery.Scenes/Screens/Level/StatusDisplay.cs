/*
 * Builds what is seen over a running level and hands it to the controllers that run it. Build lays
 * hearts and shield at the top left, the notes count and pause button at the top right, and the
 * rhythm hints in a zero-sized Middle, with all of it under one group, Shown, whose canvas group
 * goes to PlayerStatusPanelCtrl. TwoPlayers adds the turn marks to the same tree, and Hint is the
 * builder behind the hint template. The panel is registered before the pause button is made,
 * because the button calls into it, and the finished parts are then left on the UIManager.
 */
using Gloamery.Scenes.Kit;

namespace Gloamery.Scenes.Screens;

/// <summary>What lies over a level while it plays. All but the hints keeps to the top edge.</summary>
internal static class StatusDisplay
{
    private const float Edge = 36;
    /// <summary>
    /// Also the height of the hearts image, whose width is this times Hearts.Most, so changing it
    /// resizes the shield and the hearts together.
    /// </summary>
    private const float HeartSize = 84;

    /// <summary>The hints land on the foreground, clear of the figures, unless a dialog box needs that place.</summary>
    private const float TargetY = -310;

    /// <summary>
    /// Higher than TargetY by 180 units, since y grows upwards here.
    /// </summary>
    private const float TargetYOverDialog = -130;

    public static void Build(UIManager ui)
    {
        var container = ui.Canvas(Layer.Display).Area("Interface");
        var root = container.Area("PlayerStatusPanel");
        var shown = root.Area("Shown");
        var middle = shown.Area("Middle").Sized(0).Moved(0, TargetY);
        // The callback reads dialogCtrl when it runs, not while Build does, so the dialog may be
        // built later but must be set by the first run.
        middle.Object.Drive((self, _) => Glide(self, ui.dialogCtrl!.IsOpened() ? TargetYOverDialog : TargetY));
        var (left, right) = (
            shown.Row(Space.Tiny).At(Anchor.TopLeft, Edge, Edge),
            shown.Row(20).At(Anchor.TopRight, Edge, Edge)
        );
        var guide = middle.Area("RhythmGuide");
        var target = HintTarget.Build(guide);
        // Called before the notes pill and the pause button are made, so the mode icon and player
        // badge enter the right-hand row ahead of them.
        TwoPlayers(shown, right, target);

        var panel = ui.Register(
            root,
            new PlayerStatusPanelCtrl
            {
                hideUICanvasGroup = shown.Group(),
                guardShieldIcon = left.Image(Pictures.Shield, HeartSize).Object,
                hpImage = left.Image()
                    .Sized(Hearts.Most * HeartSize, HeartSize)
                    .With(image => image.Rect.Pivot = new Vector2(0.1f, 0.5f)),
                hpSprites = Hearts.ByHealth,
                levelSongProgress = shown.Area().At(Anchor.Top, 0, Edge + 30).Sized(620, null).ProgressBar(24),
                notesPanel = Accuracy(right.Pill()),
                rightTapSprite = middle.Image(Pictures.Get("answer_burst"), 36).Tinted(Color.Clear),
                rightTapHorizontalSprite = middle.Solid(Color.Clear, 5).Sized(70, 10),
                nonPerfectInteractionColor = Color.Hex(0x8f7be0),
                Guide = guide.Object.Add(
                    new RhythmGuide
                    {
                        hintsCanvasGroup = guide.Group(),
                        HintTemplate = Templates.Of(Hint),
                        Target = guide.Area("Hints").Object,
                        Reach = new Insets(800, 640, 800, 300),
                    }
                ),
            }
        );
        // Made only now because its handler is a method of the registered panel; it also becomes
        // the last child of the right-hand row.
        ui.pauseButtonObject = right
            .IconButton(Icons.Pause, 76)
            .Named("PauseButton")
            .PointerOnly()
            .Does(panel.Pause)
            .Object;
        (ui.interfaceContainer, ui.playerStatusPanel) = (container.Group(), panel);
    }

    /// <summary>
    /// Covers a share of the remaining way each frame, so the move starts fast and eases out. At 60
    /// frames a second the share is 8/60, about 0.13: going from -310 to -130, the first step is 24
    /// units.
    /// </summary>
    private static void Glide(SceneObject target, float y) =>
        target.LocalPosition = new Vector3(0, Scalar.Lerp(target.LocalPosition.Y, y, Time.Delta * 8), 0);

    private static NotesPanelCtrl Accuracy(UIRect pill) =>
        pill.Object.Add(
            new NotesPanelCtrl
            {
                notesIcon = pill.Image(Pictures.Note, 56).Object,
                notesText = pill.Label(size: 42).Centered().Sized(124, null),
            }
        );

    private static UIHintImageCtrl Hint(UIRect parent)
    {
        // Starts hidden, so a copy shows nothing until other code turns it on.
        var hint = parent.Area("Hint").Sized(104).Hidden();
        return hint.Object.Add(
            new UIHintImageCtrl
            {
                image = hint.Image().Sized(150, 104),
                text = hint.Banner(size: 40)
                    .Pinned(Anchor.Top, 0, -50)
                    .With(text => (text.Wraps, text.Rect.Pivot) = (false, new Vector2(0.5f, 0.2f))),
                playerIndexContainer = hint.PlayerBadge(52).Pinned(Anchor.BottomRight, -24, -20),
                count3Color = Palette.Lilac,
                count2Color = Palette.Mint,
                count1Color = Palette.Amber,
                countNowColor = Palette.BrightPaper,
            }
        );
    }

    /// <summary>
    /// Splits the turn marks between two parents: the advice goes under root, while the mode icon
    /// and small badge go in the corner row. The icon starts with no picture, as TurnIndicator is
    /// given one for each of the two modes.
    /// </summary>
    private static void TwoPlayers(UIRect root, UIRect corner, UIImage target)
    {
        var advice = root.Row(justify: 0.5f).Named("TurnAdvice").Moved(0, 220);
        advice.Banner("game.turn");
        root.Object.Add(
            new TurnIndicator
            {
                twoPlayerSwitchAdviceCanvasGroup = advice.Group(),
                playerIndexContainerMiddle = advice.PlayerBadge(110),
                twoPlayerCoopImage = corner.Icon(null, 60),
                currentPlayerIndexCtrl = corner.PlayerBadge(),
                twoPlayerCoopTurnModeIcon = Icons.Swap,
                twoPlayerCoopSimulModeIcon = Icons.People,
                middlePosImage = target,
            }
        );
    }
}
