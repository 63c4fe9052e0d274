namespace Gloamery.Game.Tests.Menus;

/// <summary>Ten thousand presses at random across the menus: no error is logged, and back always leads home.</summary>
public sealed class MenuWanderTests
{
    internal static readonly string[] Keys =
    [
        "upArrow",
        "downArrow",
        "leftArrow",
        "rightArrow",
        "enter",
        "enter",
        "space",
        "escape",
        "tab",
    ];

    [Fact]
    public void RandomPressesLogNoErrorAndNeverLeaveThePlayerWithoutAWayBack()
    {
        using var visit = MenuVisit.OnANewRecord();
        var random = new Random(7);
        var keyboard = InputHub.Current.Keyboard;
        var levelsStarted = 0;
        var visited = new HashSet<string>();
        for (var press = 1; press <= 10_000; press++)
        {
            var key = Keys[random.Next(Keys.Length)];
            // Leaving the game, or changing its language, would end the run that is being tested.
            if (key is "enter" or "space" && LeadsOutOfTheGame(UIEvents.Current.Selected))
                continue;
            keyboard.Tap(key);
            visit.Run.RunFrames(3);
            if (SceneUtils.IsCurrentSceneGame())
            {
                levelsStarted++;
                visit.Run.RunUntil(() => SceneUtils.IsCurrentSceneGame() && Robot.Backstage.IsPrompting, 30);
                Managers.gameManager.returnToMainMenu();
                visit.Run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Robot.Backstage.IsPrompting, 30);
                keyboard.Tap("escape");
                visit.Run.Run(1);
            }
            visited.Add(MenuVisit.UI.GetCurrentPanel()?.Object.Name ?? "");
            if (press % 500 == 0)
                AssertAWayHome(visit, press);
        }
        Assert.True(levelsStarted < 50, $"{levelsStarted} levels started");
        // The walk reaches the pages, and not only the first.
        Assert.True(visited.Count >= 8, string.Join(", ", visited));
    }

    /// <summary>
    /// The controls rebind whatever is pressed, so this is where a way back could be lost: Escape, Enter and the arrows
    /// must keep their meaning in the menus whatever the keys and the pad's buttons were given to.
    /// </summary>
    [Fact]
    public void RandomPressesInTheControlsRebindMuchButNeverTheWayBack()
    {
        using var visit = MenuVisit.OnANewRecord();
        var random = new Random(11);
        var keyboard = InputHub.Current.Keyboard;
        var pad = InputHub.Current.Add(new Gamepad("Pad"));
        var controls = MenuVisit.UI.inputDevicesModal!;
        var (rebound, refused) = (0, 0);
        Managers.inputManager.OnActionRebinded += _ => rebound++;
        Managers.inputManager.OnRebindRefused += (_, _) => refused++;
        for (var press = 1; press <= 10_000; press++)
        {
            if (!controls.isOpen())
                OpenControls(visit, controls);
            if (random.Next(4) == 0)
                pad.Tap(PadButtons[random.Next(PadButtons.Length)]);
            else
                keyboard.Tap(Keys[random.Next(Keys.Length)]);
            visit.Run.RunFrames(3);
            if (press % 500 == 0)
                AssertAWayHome(visit, press);
        }
        Assert.True(rebound > 100 && refused > 10, $"{rebound} rebound, {refused} refused");
    }

    private static readonly string[] PadButtons =
    [
        "dpad/up",
        "dpad/down",
        "dpad/left",
        "dpad/right",
        "buttonSouth",
        "buttonEast",
        "buttonNorth",
        "start",
    ];

    private static void OpenControls(MenuVisit visit, UIModalCtrl controls)
    {
        visit.Reach(MenuVisit.UI.panels.OfType<UIMainMenuPanelCtrl>().Single().inputSettingsButton!.Get<UIButton>());
        Assert.True(controls.isOpen(), "The controls could not be reached from the main menu.");
    }

    private static bool LeadsOutOfTheGame(SceneObject? selected) =>
        selected?.Find<UISectionButtonCtrl>() is { } button
        && (
            button.uITextLocale?.stringKey is "mainmenu.quit"
            || button == MenuVisit.UI.panels.OfType<UISettingsPanelCtrl>().Single().languageButton
            || MenuVisit.UI.picklistModal.isOpen()
        );

    /// <summary>
    /// Back, pressed again and again, closes every modal and page until the main page or the title. A page that asks
    /// before it lets the player go, such as the level editor, is answered yes.
    /// </summary>
    private static void AssertAWayHome(MenuVisit visit, int press)
    {
        for (var back = 0; back < 20 && !IsHome(); back++)
        {
            InputHub.Current.Keyboard.Tap(MenuVisit.UI.confirmationModal.isOpen() ? "enter" : "escape");
            visit.Run.Run(0.7);
        }
        var open = string.Join(
            ", ",
            World.All<UIModalCtrl>().Where(modal => modal.isOpen()).Select(modal => modal.Object.Name)
        );
        Assert.True(
            IsHome(),
            $"After {press} presses, back never led home from {MenuVisit.UI.GetCurrentPanel()?.Object.Name} ({open})."
        );
        Assert.Empty(visit.Run.Errors);
    }

    private static bool IsHome() =>
        SceneUtils.IsCurrentSceneMainMenu()
        && MenuVisit.UI.GetCurrentPanel() is UIMainMenuPanelCtrl or UITitlePanelCtrl
        && !World.All<UIModalCtrl>().Any(modal => modal.isOpen());
}
