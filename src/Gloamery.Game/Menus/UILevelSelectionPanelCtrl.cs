namespace Gloamery.Game.Menus;

/// <summary>
/// A row of level buttons that scrolls sideways. It remembers the button last opened, so that the player finds it
/// again on coming back from the level.
/// </summary>
public partial class UILevelSelectionPanelCtrl : UIPanelCtrl
{
    private readonly List<UIBundleButtonCtrl> bundleButtons = [];

    /// <summary>
    /// What every row is made of: the container that holds the buttons and scrolls, the template of an object with a
    /// <see cref="UIBundleButtonCtrl"/> of the kind the row lists, and the page an opened button leads to.
    /// </summary>
    public sealed record RowParts(SceneObject Container, Template ButtonTemplate, UIPanelCtrl Preview);

    public required RowParts row { get; init; }

    public SceneObject levelsContainer => row.Container;
    public Template levelButtonTemplate => row.ButtonTemplate;
    public UIPanelCtrl previewPanelCtrl => row.Preview;

    /// <summary>Which of the official levels this panel lists.</summary>
    public Func<LevelUIInfoData, bool> lists { get; init; } = _ => true;

    /// <summary>The button grown to open the preview, which shrinks back when the list opens again.</summary>
    public UIBundleButtonCtrl? currentLevelButton { get; private set; }

    private static string? lastSelectedButtonName
    {
        get => PerRun<Remembered>.Value.ButtonName;
        set => PerRun<Remembered>.Value.ButtonName = value;
    }

    public IReadOnlyList<UIBundleButtonCtrl> GetButtons() => bundleButtons;

    /// <summary>The bundles that get a button, in menu order.</summary>
    protected virtual IEnumerable<BundleUIInfoData> ListedBundles() =>
        Managers.resourceManager.GetOfficialLevelsUIData().Where(lists);

    /// <summary>Makes the buttons once the menu data is there; a list made before would be empty.</summary>
    public void ButtonBindings()
    {
        levelsContainer.DestroyChildren();
        bundleButtons.Clear();
        foreach (var level in ListedBundles())
        {
            var button = levelButtonTemplate.Instantiate<UIBundleButtonCtrl>(levelsContainer);
            button.Object.Name = level.Id;
            button.setBundleData(level);
            button.OnOpenBundleButtonDetail += OnOpenBundleDetail;
            bundleButtons.Add(button);
        }
        lastFocusCursor = FindButton(lastSelectedButtonName)?.Object ?? bundleButtons.FirstOrDefault()?.Object;
        // Back from a level, the menu reopens this panel before its buttons exist.
        if (canvasGroup.Interactable)
            Managers.uIManager.SetSelectedObject(this, lastFocusCursor);
    }

    public override void open(object? parameter)
    {
        base.open(parameter);
        foreach (var button in bundleButtons)
            button.Refresh();
        if (FindButton(lastSelectedButtonName) is { } last)
            lastFocusCursor = last.Object;
        currentLevelButton?.zoomOut();
        currentLevelButton = null;
        Managers.musicManager.SetMusicTheme(isMain: false, instantatenously: false);
    }

    public override void back(object? parameter)
    {
        base.back(parameter);
        lastSelectedButtonName = null;
    }

    public void OnOpenBundleDetail(UIBundleButtonCtrl button)
    {
        if (!canvasGroup.Interactable)
            return;
        lastSelectedButtonName = button.Object.Name;
        currentLevelButton = button;
        goTo(previewPanelCtrl, button.GetInfoData());
    }

    private UIBundleButtonCtrl? FindButton(string? name) => bundleButtons.Find(button => button.Object.Name == name);

    private sealed class Remembered
    {
        public string? ButtonName { get; set; }
    }
}
