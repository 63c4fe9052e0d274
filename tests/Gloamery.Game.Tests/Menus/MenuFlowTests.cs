using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The menu as a new player meets it: from the title, by keys alone, to a level and back.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly GameRun run = new();
    private int expectedErrors;

    private static UIManager UI => Managers.uIManager;

    public void Dispose()
    {
        run.Dispose();
        Assert.True(run.Errors.Count == expectedErrors, string.Join("\n", run.Errors));
    }

    [Fact]
    public void AnyKeyPassesTheTitleOnceAndAPlayerWhoNeverCalibratedIsAskedToFirst()
    {
        var story = OpenStoryLevels(calibrated: false);

        Press("enter");

        Assert.True(UI.calibrationModal!.isOpen());
        run.Run(2);
        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.Same(story, UI.GetCurrentPanel());
    }

    [Fact]
    public void BackCancelsTheLoadAndALevelLeftReturnsToItsButtonInTheList()
    {
        var story = OpenStoryLevels(calibrated: true);
        Press("rightArrow");
        var played = Managers.resourceManager.GetOfficialLevelsUIData()[1].Id;
        Assert.Equal(played, UIEvents.Current.Selected?.Name);

        InputHub.Current.Keyboard.Tap("enter");
        run.RunFrames(3);
        InputHub.Current.Keyboard.Tap("escape");
        run.Run(2);
        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.True(story.canvasGroup.Interactable);

        Press("enter");
        run.RunUntil(() => SceneUtils.IsCurrentSceneGame() && Backstage.IsPrompting, 30);
        Managers.gameManager.returnToMainMenu();
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 30);
        Press("escape");

        Assert.Equal("StoryLevelsPanel", UI.GetCurrentPanel()?.Object.Name);
        Assert.Equal(played, UIEvents.Current.Selected?.Name);
        Press("escape");
        Assert.IsType<UIMainMenuPanelCtrl>(UI.GetCurrentPanel());
    }

    [Fact]
    public void ACutsceneThatCannotBeLoadedIsToldAndTheListComesBack()
    {
        var story = OpenStoryLevels(calibrated: true);
        var param = new CutsceneManager.CutsceneTransitionParam("scn-cutscene-nowhere", null);

        UILevelSelectionPanelCtrl.PlayCutscene(param.cutsceneId, param);
        run.RunUntil(() => UI.informationModal.isOpen() && UI.informationModal.modalCanvasGroup.Interactable, 10);
        Assert.Contains(run.Errors, error => error.Contains("scn-cutscene-nowhere"));
        expectedErrors = run.Errors.Count;
        Press("enter");

        Assert.True(SceneUtils.IsCurrentSceneMainMenu());
        Assert.True(UI.IsTransitionOverlapHidden());
        Assert.True(story.canvasGroup.Interactable);
        Assert.Null(SceneUtils.param as CutsceneManager.CutsceneTransitionParam);
    }

    private UILevelSelectionPanelCtrl OpenStoryLevels(bool calibrated)
    {
        SaveStateManager.SetLanguageCode("en_GB");
        World.Load(SceneUtils.TITLE);
        run.RunUntil(() => SceneUtils.IsCurrentSceneMainMenu() && Backstage.IsPrompting, 60);
        SaveStateManager.PlayerData.HasBeenCalibrated = calibrated;

        // Escape at the title must neither quit nor reach the menu that it uncovers.
        Press("escape");
        Assert.IsType<UIMainMenuPanelCtrl>(UI.GetCurrentPanel());
        Press("enter");
        return Assert.IsType<UILevelSelectionPanelCtrl>(UI.GetCurrentPanel());
    }

    private void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        run.Run(0.8);
    }
}
