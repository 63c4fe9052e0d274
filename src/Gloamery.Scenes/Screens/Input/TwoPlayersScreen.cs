/*
 * Builds the page with three mode buttons, a row that names both players' devices, and a hidden
 * prompt that waits for the second player's press. The layout comes first, the controller is
 * attached with references into it, and the buttons are bound last, since their handlers belong to
 * that controller. Choosing a mode is left to the controller.
 */
namespace Gloamery.Scenes.Screens;

/// <summary>The page that chooses between playing alone, in turns and together.</summary>
internal static class TwoPlayersScreen
{
    public static UITwoPlayersPanelCtrl Build(UIManager ui)
    {
        var page = ui.Page("TwoPlayersPanel", "twoplayers.title");
        var card = page.Body.Area().Growing().Card(Space.Large).At(Anchor.Center).Sized(1300, null);
        card.Text("twoplayers.desc").Centered();
        var modes = card.Row(40, 0.5f);
        var alone = Mode(modes, "none", Icons.Person);
        var turns = Mode(modes, "coopTurn", Icons.Swap);
        var together = Mode(modes, "coopSimul", Icons.People);
        // Filled from the initializer below, whose written order gives badge, device, badge,
        // device from left to right. Moving those assignments would pair a badge with the wrong
        // name.
        var players = card.Row(Space.Small, 0.5f).Sized(null, 72);

        var message = InputScreens.WaitingPrompt(page.Root, out var prompt, out var countdown);
        message.Area().Sized(null, 260).Icon(Icons.Gamepad, 240).At(Anchor.Center).Tinted(Palette.Amber).Bobbing(10);
        message.Text("twoplayers.prompt", TextSize.Heading).Centered();

        var panel = page.Attach(
            new UITwoPlayersPanelCtrl
            {
                twoPlayerNone = alone.button,
                twoPlayerTurn = turns.button,
                twoPlayerSimul = together.button,
                fullScreenPlayer2PressButtonPanel = prompt,
                fullScreenPlayer2PressButtonCountdownText = countdown,
                playerIndexContainer1 = players.PlayerBadge(),
                player1DeviceText = DeviceName(players).Margined(new Insets(0, 0, Space.Large, 0)),
                playerIndexContainer2 = players.PlayerBadge(),
                player2DeviceText = DeviceName(players),
            }
        );
        alone.Does(panel.DisableTwoPlayerFromUI);
        turns.Does(panel.EnableTwoPlayerTurnFromUI);
        together.Does(panel.EnableTwoPlayerSimulFromUI);
        return panel;
    }

    /// <summary>
    /// Limited to the row's height of 72 and to 460 wide, so two long device names still leave room
    /// for the badges.
    /// </summary>
    private static UIText DeviceName(UIRect row) => row.Text().AtMost(460, 72);

    /// <summary>
    /// The mode is part of the text keys: "coopTurn" reads twoplayers.mode.coopTurn.name and
    /// twoplayers.mode.coopTurn.desc, so a new mode needs both.
    /// </summary>
    private static UISectionButtonCtrl Mode(UIRect row, string mode, Sprite icon)
    {
        var button = row.BlankButton(36).Sized(360, 420);
        var face = button.Face().AsColumn(Space.Small).Padded(new Insets(Space.Medium, 44, Space.Medium, Space.Medium));
        face.Icon(icon, 130).At(Anchor.Center);
        face.Label($"twoplayers.mode.{mode}.name", 40).Centered();
        face.Caption($"twoplayers.mode.{mode}.desc").Centered().FromTop().Growing();
        face.Area("Check")
            .Pinned(Anchor.TopRight, Space.Small, Space.Small)
            .Sized(68)
            .Painted(Palette.Mint, Papers.Round, Palette.Ink, 4)
            .Rect.Icon(Icons.Check, 40);
        return button;
    }
}
