using Gloamery.Game.Tests.Menus;
using Gloamery.Robot;

namespace Gloamery.Game.Tests.UI;

/// <summary>
/// Random presses and clicks through levels and the screens that interrupt and end them: nothing is logged as an error, and a
/// screen over the level always has something to press.
/// </summary>
public sealed class LevelWanderTests
{
    /// <summary>Those of the menus, and Escape more often, which pauses and resumes.</summary>
    private static readonly string[] Keys = [.. MenuWanderTests.Keys, "escape"];

    private static readonly string[] PadButtons = ["dpad/up", "dpad/down", "buttonSouth", "buttonEast", "start"];

    private static UIManager UI => Managers.uIManager;

    [Theory]
    [InlineData("lvl-car", true, 5, 4)]
    [InlineData("lvl-pigeon", false, 9, 3)]
    // Its lines wait for the player, and it cannot be lost.
    [InlineData("lvl-car-tutorial", true, 3, 2)]
    public void RandomPressesLogNoErrorAndAScreenOverTheLevelAlwaysHasSomethingToPress(
        string level,
        bool ads,
        int seed,
        int screensMet
    )
    {
        using var folder = new TempFolder();
        using var run = new GameRun(Settings.Empty.With("DATA_DIR", folder.Path).With("ADS", $"{ads}"), seed);
        run.StartBackstage();
        var random = new Random(seed);
        var pad = InputHub.Current.Add(new Gamepad("Pad"));
        var (launches, screens) = (0, new HashSet<string>());
        for (var press = 1; press <= 4_000; press++)
        {
            if (!SceneUtils.IsCurrentSceneGame())
            {
                run.Launch(level);
                launches++;
            }
            var size = UISystem.Current.ScreenSize;
            if (random.Next(8) == 0)
                InputHub.Current.Mouse.Click(new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y));
            else if (random.Next(5) == 0)
                pad.Tap(PadButtons[random.Next(PadButtons.Length)]);
            else
                InputHub.Current.Keyboard.Tap(Keys[random.Next(Keys.Length)]);
            run.RunFrames(random.Next(1, 40));
            if (SceneUtils.IsCurrentSceneGame())
                screens.UnionWith(OpenScreens());
            if (press % 100 == 0)
                AssertSomethingToPress(run, press);
        }
        Assert.Empty(run.Errors);
        // The walk leaves the level and comes back, and meets the screens that interrupt and end it.
        Assert.True(launches > 1 && screens.Count >= screensMet, $"{launches} launches; {string.Join(", ", screens)}");
    }

    private static void AssertSomethingToPress(GameRun run, int press)
    {
        // A screen's buttons come in after its own animation, such as the lost life of the game over.
        run.TryRunUntil(() => OpenScreens().Count == 0 || IsUsable(UIEvents.Current.Selected), 30);
        if (!SceneUtils.IsCurrentSceneGame() || !UI.IsTransitionOverlapHidden() || OpenScreens().Count == 0)
            return;
        if (!IsUsable(UIEvents.Current.Selected))
        {
            InputHub.Current.Keyboard.Tap("downArrow");
            run.RunFrames(3);
        }
        Assert.True(
            IsUsable(UIEvents.Current.Selected),
            $"After {press} presses nothing can be pressed on {string.Join(", ", OpenScreens())}; "
                + $"the focus is on {UIEvents.Current.Selected?.Name ?? "nothing"}."
        );
    }

    private static bool IsUsable(SceneObject? selected) => selected?.Find<UIControl>() is { IsUsable: true };

    /// <summary>The panels and modals that lie over the level.</summary>
    private static List<string> OpenScreens() =>
        [
            .. World
                .All<UIPanelCtrl>()
                .Where(panel => panel.IsOpen() && panel is not PlayerStatusPanelCtrl)
                .Select(panel => panel.Object.Name),
            .. World.All<UIModalCtrl>().Where(modal => modal.isOpen()).Select(modal => modal.Object.Name),
        ];
}
