/*
 * Builds the game-over panel and connects it to its controller. The layout comes first, then the
 * controller is registered with the parts it drives, and the buttons are bound last because their
 * handlers are methods of that controller. Parts stack in the order they are created, so moving a
 * line can move things on screen.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The screen after a lost level: Purrkin woke up.</summary>
internal static class GameOverScreen
{
    /// <summary>
    /// Serves as both the height of the clipped window and the distance the number rolls, so that
    /// one full roll carries it just out of sight.
    /// </summary>
    private const float CounterHeight = 170;

    public static UIGameOverScreenCtrl Build(UIManager ui)
    {
        var root = ui.Canvas(Layer.Panels).Area("GameOverPanel");
        root.Scrim(0.82f);
        var column = root.Column(Space.Large).At(Anchor.Center);
        var lives = column.Column(Space.Small);
        var count = lives.Row(Space.Small, 0.5f);
        count.Image(Pictures.Get("awake"), 220);
        count.Banner().Saying("×");
        lives.Banner("game.gameover.title", 96);
        // Added to the row after the "×", so the number stands to its right.
        var counter = count.Area().Sized(160, CounterHeight).With(area => area.Clips = true);
        var farewell = column.Column(Space.Small);
        farewell.Image(Pictures.Get("awake"), 260).Bobbing();
        var buttons = column.Column(32).Sized(760, null);
        // The initializers run from top to bottom, which also sets the order of the buttons in the
        // column. The quit button is added afterwards and comes last.
        var screen = ui.Register(
            root,
            new UIGameOverScreenCtrl
            {
                lifeIcon = lives.Object,
                livesText = counter.Banner(size: TextSize.Huge),
                LivesRollDistance = CounterHeight,
                lifelessGameOverText = farewell.Banner("game.gameover.title", 96),
                buttonsContainer = buttons.Group(),
                tryAgainButton = buttons.Button("game.gameover.tryAgain", Icons.Retry).Main(),
                guardShieldButton = buttons.Button(icon: Icons.Shield),
                whispersHelpButton = buttons.Button("whispers.enableHelp.button", Icons.Eye).Hidden(),
            }
        );
        screen.tryAgainButton.Does(screen.TryAgainFromUI);
        screen.guardShieldButton.Does(screen.TryAgainWithShieldFromUI);
        screen.whispersHelpButton.Does(screen.EnableHelpButtonFromUI);
        buttons.Button("pause.quit", Icons.Home).Does(screen.LeaveGameFromUI);
        return screen;
    }
}
