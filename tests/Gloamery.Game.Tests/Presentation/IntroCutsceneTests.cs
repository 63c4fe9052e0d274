/*
 * Plays the intro cutscene with nothing usable to follow it, and checks that finishing it leads
 * back to a main menu that is uncovered. The test opens the menu, starts the cutscene, waits for
 * its first line, and then records each scene that loads after the finish. Errors are expected on
 * this path, so their number is noted for Dispose to compare.
 */
using Gloamery.Robot;
using Gloamery.Scenes.Cutscenes;

namespace Gloamery.Game.Tests.Presentation;

/// <summary>The story's opening, when what should follow it cannot.</summary>
public sealed class IntroCutsceneTests : IDisposable
{
    private readonly GameRun run = new();
    private readonly List<string> scenes = [];
    private int expectedErrors;

    private static UIManager UI => Managers.uIManager;

    public void Dispose()
    {
        World.ScenesLoaded -= Count;
        run.Dispose();
        // Checked last, so an error logged after the test took its count, even during the
        // shutdown, still fails it.
        Assert.True(run.Errors.Count == expectedErrors, string.Join("\n", run.Errors));
    }

    public static TheoryData<string?> DeadEnds => new() { null, "lvl-nowhere" };

    [Theory]
    [MemberData(nameof(DeadEnds))]
    public void ACutsceneThatCannotLeadOnGoesBackToTheMenu(string? level)
    {
        OpenMenu();
        TransitionParam? next = level is null
            ? null
            : new GameBundleTransitionParam(level, null, false, false, null, false, PlayerManager.TwoPlayerMode.None);
        UILevelSelectionPanelCtrl.PlayCutscene(
            IntroCutscene.Id,
            new CutsceneManager.CutsceneTransitionParam(IntroCutscene.Id, next)
        );
        AwaitFirstLine();

        // Counting starts only now, so the list leaves out the title, menu and cutscene scenes and
        // must hold the main menu once.
        World.ScenesLoaded += Count;
        Managers.cutsceneManager.FinishCutscene();
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);
        Press("enter");

        Assert.Equal([SceneUtils.MAIN_MENU], scenes);
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.NotEmpty(run.Errors);
        expectedErrors = run.Errors.Count;
    }

    private void Count() => scenes.Add(World.ActiveScene.Name);

    private void OpenMenu()
    {
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        Menus.MenuVisit.PassTheTitle(run, "escape");
        SaveStateManager.PlayerData.HasBeenCalibrated = true;
    }

    private SequencePlayer AwaitFirstLine()
    {
        run.RunUntil(() => World.ActiveScene.Name == "cutscene-intro" && UI.IsAnyDialogOpen(), 30);
        return Managers.cutsceneManager.GetCurrentCutsceneCtrl()!.Object.Get<SequencePlayer>();
    }

    private void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        run.Run(0.8);
    }
}
