using Gloamery.Robot;

namespace Gloamery.Game.Tests.Menus;

/// <summary>The game, started on a data folder that outlives it, and walked from its title by keys.</summary>
internal sealed class MenuVisit : IDisposable
{
    public MenuVisit(string folder, Settings? settings = null, string language = "en_GB")
    {
        Run = new GameRun((settings ?? Settings.Empty).With("DATA_DIR", folder));
        try
        {
            SaveStateManager.SetLanguageCode(language);
            World.Load(SceneUtils.TITLE);
            PassTheTitle(Run);
        }
        catch (TimeoutException failure)
        {
            var errors = string.Join("\n", Run.Errors);
            Run.Dispose();
            throw new TimeoutException($"{failure.Message}\n{errors}", failure);
        }
    }

    public GameRun Run { get; }

    // The data folder that the visit made for itself, if it did, and that goes with it.
    private TempFolder? ownFolder;

    /// <summary>
    /// A visit on a new record, in a data folder of its own that is deleted with it; with a cloud, the games service
    /// keeps its folder inside that one.
    /// </summary>
    public static MenuVisit OnANewRecord(Settings? settings = null, string language = "en_GB", bool withCloud = false)
    {
        var folder = new TempFolder();
        try
        {
            if (withCloud)
                settings = (settings ?? Settings.Empty).With("CLOUD_DIR", Path.Combine(folder.Path, "games-service"));
            return new MenuVisit(folder.Path, settings, language) { ownFolder = folder };
        }
        catch
        {
            folder.Dispose();
            throw;
        }
    }

    /// <summary>Waits for the title, answers the news that the menu may show over it first, and presses on.</summary>
    public static void PassTheTitle(GameRun run, string key = "enter")
    {
        run.RunUntil(
            () =>
                SceneUtils.IsCurrentSceneMainMenu()
                && UI.defaultPanel is UITitlePanelCtrl title
                && title.IsOpen()
                && UI.IsTransitionOverlapHidden(),
            60
        );
        for (
            var news = 0;
            news < 10 && UI.defaultPanel is not UITitlePanelCtrl { canvasGroup.Interactable: true };
            news++
        )
        {
            InputHub.Current.Keyboard.Tap("enter");
            run.Run(0.8);
        }
        InputHub.Current.Keyboard.Tap(key);
        run.Run(0.8);
        // The news that waited for the title.
        for (var news = 0; news < 10 && UI.informationModal.isOpen(); news++)
        {
            InputHub.Current.Keyboard.Tap("enter");
            run.Run(0.8);
        }
    }

    public static UIManager UI => Managers.uIManager;

    public UIMainMenuPanelCtrl Main => UI.panels.OfType<UIMainMenuPanelCtrl>().Single();

    public T Panel<T>()
        where T : UIPanelCtrl => UI.panels.OfType<T>().Single();

    public void Press(string key)
    {
        InputHub.Current.Keyboard.Tap(key);
        Run.Run(0.8);
    }

    /// <summary>Walks the focus to a control by the arrows and presses it, as a player would.</summary>
    public void Reach(UIControl control)
    {
        var hands = new ButtonHands(InputHub.Current.Keyboard);
        for (var step = 0; step < 40 && !hands.Reach(control); step++)
            Run.Run(0.3);
        Run.Run(0.8);
    }

    public void Dispose()
    {
        var errors = Run.Errors.ToList();
        Run.Dispose();
        ownFolder?.Dispose();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
