using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The game, started on a data folder that outlives it, and walked from its title by keys.</summary>
internal sealed class MenuVisit : IDisposable
{
    public MenuVisit(string folder, Settings? settings = null, string language = "en_GB")
    {
        Run = new GameRun((settings ?? Settings.Empty).With("DATA_DIR", folder));
        SaveStateManager.SetLanguageCode(language);
        World.Load(SceneUtils.TITLE);
        Run.RunUntil(
            () =>
                SceneUtils.IsCurrentSceneMainMenu()
                && UI.defaultPanel is UITitlePanelCtrl { canvasGroup.Interactable: true }
                && UI.IsTransitionOverlapHidden(),
            60
        );
        Press("enter");
    }

    public GameRun Run { get; }

    public static UIManager UI => Managers.uIManager;

    public UIMainMenuPanelCtrl Main => UI.panels.OfType<UIMainMenuPanelCtrl>().Single();

    public T Panel<T>()
        where T : UIPanelCtrl => UI.panels.OfType<T>().Single();

    public void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        Run.Run(0.8);
    }

    public void Dispose()
    {
        var errors = Run.Errors.ToList();
        Run.Dispose();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
