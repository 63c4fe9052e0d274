/*
 * Keeps the scene's panels in a list, and the names of those visited on a stack whose top is the
 * current panel. A visit closes the current panel, pushes the new name and opens the new panel;
 * going back pops a name, closes that panel and opens the one beneath. The stack is chosen anew at
 * each call, depending on whether a main menu manager exists. A panel must be in the list before
 * its name can be resolved, and must pass through InitPanel for its finished opening to be heard.
 */
namespace Gloamery.Game.UI;

// The registry of panels and the history of visits.
public sealed partial class UIManager
{
    private readonly Stack<string> currentSceneVisitedPanels = [];

    /// <summary>Panels are known by the names of their objects.</summary>
    public List<UIPanelCtrl> panels { get; } = [];

    public UIPanelCtrl? defaultPanel { get; set; }

    public bool openDefaultPanel { get; set; }

    public UIPausePanelCtrl? pausePanelCtrl { get; set; }

    public UIPanelCtrl? storeItemDetailPanelCtrl { get; set; }

    public UILevelSelectionPanelCtrl? storyLevelsPanel { get; set; }

    public UILevelSelectionPanelCtrl? extraLevelsPanel { get; set; }

    public UILevelSelectionPanelCtrl? galleryLevelsPanel { get; set; }

    public UILevelSelectionPanelCtrl? memoriesPanel { get; set; }

    public void goTo(UIPanelCtrl newPanel, object? parameter = null) => Visit(newPanel, true, parameter);

    public void goToWithoutAnimation(UIPanelCtrl newPanel, object? parameter = null) =>
        Visit(newPanel, false, parameter);

    /// <summary>
    /// Leaves the bottom panel open, as there is nothing beneath it. With Main and Levels visited,
    /// it pops and closes Levels, then opens Main again with the parameter.
    /// </summary>
    public void back(object? parameter = null)
    {
        var history = GetCurrentVisitedPanelsStack();
        if (history.Count <= 1)
            return;
        GetPanelByName(history.Pop())?.close();
        GetCurrentPanel()?.Open(true, parameter);
    }

    /// <summary>
    /// Drops the top name without closing or opening a panel. The bottom name stays, as in back.
    /// </summary>
    public void ForceRemoveOneVisitedPanelFromStack()
    {
        if (GetCurrentVisitedPanelsStack() is { Count: > 1 } history)
            history.Pop();
    }

    public UIPanelCtrl? GetCurrentPanel() =>
        GetCurrentVisitedPanelsStack().TryPeek(out var name) ? GetPanelByName(name) : null;

    /// <summary>The main menu's history outlives its scene, so that it resumes after a level.</summary>
    public Stack<string> GetCurrentVisitedPanelsStack() =>
        Managers.MainMenuManagerExists() ? PerRun<MenuHistory>.Value.Names : currentSceneVisitedPanels;

    /// <summary>
    /// When two panels share a name, the first one added is found.
    /// </summary>
    public UIPanelCtrl? GetPanelByName(string? panelName) => panels.Find(panel => panel.Object.Name == panelName);

    public void InitPanel(UIPanelCtrl panel) => panel.OnOpenCompleted += OnPanelOpenCompleted;

    /// <summary>
    /// For panels made after init, whose own loop subscribes to those already in the list; a second
    /// InitPanel would make the handler run twice.
    /// </summary>
    public void AddInstantiatedPanel(UIPanelCtrl panel)
    {
        panels.Add(panel);
        InitPanel(panel);
    }

    /// <summary>
    /// Opens the pause directly and not through a visit, so that it leaves the history as it was.
    /// </summary>
    public void ShowPause()
    {
        if (pausePanelCtrl is not null && !pausePanelCtrl.IsOpen())
            pausePanelCtrl.Open(true, null);
    }

    public UIPausePanelCtrl? GetPausePanelCtrl() => pausePanelCtrl;

    public void ShowBundleStoreItemDetail(BundleUIInfoData bundleUIData) =>
        goTo(storeItemDetailPanelCtrl ?? throw new InvalidOperationException("This scene has no store."), bundleUIData);

    public void InitializeBundleDependentPanels()
    {
        storyLevelsPanel?.ButtonBindings();
        extraLevelsPanel?.ButtonBindings();
        galleryLevelsPanel?.ButtonBindings();
        memoriesPanel?.ButtonBindings();
    }

    private void Visit(UIPanelCtrl panel, bool withAnimation, object? parameter)
    {
        GetCurrentPanel()?.close();
        // Pushed first, so that a panel that moves on from its own opening finds itself in the history.
        GetCurrentVisitedPanelsStack().Push(panel.Object.Name);
        panel.Open(withAnimation, parameter);
    }

    private void OpenFirstPanel()
    {
        var returnTo = SceneUtils.param as MainMenuManager.MainMenuTransitionParam;
        if (GetPanelByName(returnTo?.sectionName) is { } section)
        {
            // No name is pushed, so the top of the history stays what it was before this scene.
            section.Open(false, null);
            return;
        }
        if (defaultPanel is null)
            return;
        // Pushed even when the panel is not opened here, so that a later visit has a bottom entry
        // to go back to.
        GetCurrentVisitedPanelsStack().Push(defaultPanel.Object.Name);
        if (openDefaultPanel)
            defaultPanel.Open(false, null);
    }

    private void OnPanelOpenCompleted(UIPanelCtrl panel)
    {
        // An opening takes time, and another panel may have come on top by its end; the covered
        // one is then not given its interaction.
        if (IsOnTop(panel))
            panel.EnableInteraction();
    }

    private void OnLevelLoaded() => playerStatusPanel?.Open(false, null);

    private sealed class MenuHistory
    {
        public Stack<string> Names { get; } = [];
    }
}
