namespace Gloamery.Scenes.Screens;

/// <summary>The main menu's screens about input: calibration, controls and two-player play.</summary>
public static class InputScreens
{
    /// <summary>Gives the facade its two modals, and answers with the two-player page for the menu to lead to.</summary>
    public static UITwoPlayersPanelCtrl Build(UIManager ui)
    {
        ui.calibrationModal = CalibrationScreen.Build(ui);
        ui.inputDevicesModal = ControlsScreen.Build(ui);
        return TwoPlayersScreen.Build(ui);
    }

    /// <summary>Covers the screen while the game waits for a press. Answers with the column for its message.</summary>
    internal static UIRect WaitingPrompt(UIRect root, out SceneObject prompt, out UIText countdown)
    {
        var cover = root.Area("Prompt").Hidden();
        cover.Sky();
        prompt = cover.Object;
        countdown = cover.Text().Centered().Tinted(Palette.Lilac).At(Anchor.Bottom, 0, 90).Sized(1200, null);
        return cover.Column(Space.Large).At(Anchor.Center).Sized(1300, null);
    }
}
