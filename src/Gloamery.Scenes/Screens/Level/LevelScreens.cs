/*
 * Assembles the interface of a level and hands its parts to the UIManager, whose fields the rest
 * of the game uses to reach them. Build runs once through the layers and calls the builders of the
 * separate displays; the small pieces are made by the private methods here. What should not show
 * at first is created hidden or with zero alpha.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The UI of the game scene.</summary>
public static class LevelScreens
{
    public static void Build(UIManager ui)
    {
        CutsceneScreens.AddStorytelling(ui);
        // The image is hidden and its group is transparent as well, so both must change before the
        // still can be seen.
        var still = ui.Canvas(Layer.Stage).Image().With(image => image.Fit = ImageFit.Cover).Hidden();
        (ui.screenshotImage, ui.screenShotResultsCanvasGroup) = (still, still.Group().With(group => group.Alpha = 0));
        ui.cinematicBars = CinematicBars(ui.Canvas(Layer.Stage).Area("CinematicBars"));
        StatusDisplay.Build(ui);
        // The timer goes inside interfaceContainer, which must be set by now: the "!" only quiets
        // the compiler, and a null would throw here.
        ui.timerCtrl = TimerDisplay.Build(ui.interfaceContainer!.Object.Rect());
        TouchMarks(ui.Canvas(Layer.Display).Area("TouchMarks"));
        ui.pausePanelCtrl = Pause(ui);
        ui.gameOverScreenCtrl = GameOverScreen.Build(ui);
    }

    /// <summary>
    /// Both bars sit under one group, so a single alpha fades them together.
    /// </summary>
    private static UIGroup CinematicBars(UIRect root)
    {
        foreach (var edge in (Anchor[])[Anchor.TopEdge, Anchor.BottomEdge])
            root.Solid(Color.Hex(0x120c28)).At(edge).Sized(null, 100);
        return root.Group().With(group => group.Alpha = 0);
    }

    private static void TouchMarks(UIRect root)
    {
        // Each call adds a new image, so the three marks can move and fade separately. Their
        // colour is white with zero alpha, so raising the alpha alone reveals them.
        UIImage Mark() =>
            root.Image(Pictures.Get("hint_target"), 36)
                .At(Anchor.Center)
                .Tinted(Color.Clear with { R = 1, G = 1, B = 1 });
        root.Object.Add(
            new UITouchPanelCtrl
            {
                holdTapSprite = Mark(),
                tapStartSprite = Mark(),
                tapReleaseSprite = Mark(),
            }
        );
    }

    private static UIPausePanelCtrl Pause(UIManager ui)
    {
        var root = ui.Canvas(Layer.Panels).Area("PausePanel");
        root.Scrim(0.6f);
        var card = root.Card(32).At(Anchor.Center).Sized(700, null).Padded(new Insets(84, 96, 84, 72));
        // The offset is half the picture's size of 170; change the two together.
        card.Image(Pictures.Moon, 170).Pinned(Anchor.Top, 0, -85);
        card.Label("pause.title", TextSize.Title).Centered();
        // Registered before the buttons are made, since they bind to its methods.
        var pause = ui.Register(root, new UIPausePanelCtrl());
        card.Button("pause.resume", Icons.Play).Main().Does(pause.resume);
        card.Button("pause.tryAgain", Icons.Retry).Does(pause.TryAgain);
        card.Button("pause.quit", Icons.Home).Does(pause.onGoToMainMenu);
        return pause;
    }
}
