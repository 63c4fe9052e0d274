/*
 * Sets up, runs and takes down the UI of a scene, and passes calls from game code on to the
 * widgets that the scene has set. OnCreate connects the cancel key and the modals early; init then
 * subscribes to the level, cursor and panels and opens the first panel. After that, execute runs
 * the active panels at each update. What init subscribed is undone in end, and OnDestroy lets go
 * of the cancel event.
 */
namespace Gloamery.Game.UI;

/// <summary>
/// The one way into a scene's UI. This file holds its life cycle and what the scene gives it; what a scene leaves
/// unset is skipped.
/// </summary>
public sealed partial class UIManager : Manager
{
    public UIManager()
    {
        // The queue takes navigation as it stands now, so that field must be set before this body
        // runs.
        messages = new ModalQueue(this, navigation);
        effects = new ScreenEffects(this);
        dialogs = new DialogRouter(this);
        announcer = new Announcer(this);
    }

    public event Action<string>? OnBreakBundleButtonStone;

    public event Action<string>? OnPurchaseStoreItem;

    public ScreenVirtualCursorCtrl? cursor { get; set; }

    /// <summary>Whether a pad's stick is driving the on-screen cursor just now, rather than the focus leading it.</summary>
    public bool isCursorMoving { get; private set; }

    public UITotalNotesPanelCtrl? totalNotesPanel { get; set; }

    /// <summary>
    /// Unlike the optional widgets, this is used without a null check, so the scene must set it
    /// before the spinner is shown or hidden.
    /// </summary>
    public UILoadingSpinnerCtrl loadingSpinner { get; set; } = null!;

    public SceneObject? pauseButtonObject { get; set; }

    /// <summary>Finds the icon of a key, button or gesture by name.</summary>
    public Func<string, Sprite?> inputActionSpritesAtlas { get; set; } = _ => null;

    public Func<string, Sprite?> levelAndBadgesSpritesAtlas { get; set; } = _ => null;

    public Sprite? monsterAttackActionIcon { get; set; }

    /// <summary>Whether the controller in use shows a pointer.</summary>
    public bool showCursor => Managers.Find<InputManager>()?.getInputCtrl().DoesCursorShowUp() ?? false;

    public override void init()
    {
        base.init();
        if (SceneUtils.IsCurrentSceneGame())
            Managers.gameManager.OnLevelLoaded += OnLevelLoaded;
        cursor?.OnStartMoving += OnCursorStartMoving;
        cursor?.OnStopMoving += OnCursorStopMoving;
        effects.Start();
        dialogs.Start();
        foreach (var panel in panels)
        {
            panel.SetActive(false);
            InitPanel(panel);
        }
        // Comes after the loop, which would otherwise switch the first panel off again, and which
        // must have subscribed to its opening.
        OpenFirstPanel();
    }

    public override void execute(float deltaTime)
    {
        base.execute(deltaTime);
        NoticeSelection();
        RecoverLostFocus();
        // By index: a step may add a panel.
        for (var i = 0; i < panels.Count; i++)
        {
            // Count is read at each turn, so a panel added by a step runs in this same pass. One
            // that no longer exists stays in the list and is passed over.
            if (panels[i].Exists() && panels[i].isActive())
                panels[i].executePanel(deltaTime);
        }
    }

    public override void end()
    {
        // Looked up with Find, as the game manager may be absent by now. There is no need to ask
        // whether this was a game scene, since removing a handler that was not added does nothing.
        if (Managers.Find<GameManager>() is { } game)
            game.OnLevelLoaded -= OnLevelLoaded;
        cursor?.OnStartMoving -= OnCursorStartMoving;
        cursor?.OnStopMoving -= OnCursorStopMoving;
        foreach (var panel in panels)
        {
            panel.OnOpenCompleted -= OnPanelOpenCompleted;
            panel.end();
        }
        // Takes the lives modal off the advertising service's event.
        livesModal?.end();
        dialogs.End();
    }

    /// <summary>
    /// C# lets only this class raise its event, so code elsewhere reports the broken stone through
    /// here.
    /// </summary>
    public void BundleStoneButtonWasBroken(string bundleId) => OnBreakBundleButtonStone?.Invoke(bundleId);

    public void StoreItemWasPurchased(string bundleId) => OnPurchaseStoreItem?.Invoke(bundleId);

    public Sprite? GetInputActionSpriteByName(string spriteName) =>
        inputActionSpritesAtlas(spriteName) ?? ReportMissing($"There's no icon for action '{spriteName}'");

    /// <summary>
    /// Asks without logging an error, for names that may rightly have no icon;
    /// GetLevelOrBadgeSpriteByName logs one.
    /// </summary>
    public bool DoesLevelOrBadgeSpriteExist(string spriteName) => levelAndBadgesSpritesAtlas(spriteName) is not null;

    public Sprite? GetLevelOrBadgeSpriteByName(string spriteName) =>
        levelAndBadgesSpritesAtlas(spriteName) ?? ReportMissing($"There's no icon for level/badge '{spriteName}'");

    public Sprite? GetMonsterAttackIcon() => monsterAttackActionIcon;

    public void ShowLoadingSpinner() => loadingSpinner.Show();

    public void HideLoadingSpinner() => loadingSpinner.Hide();

    public void ShowAndRefreshTotalNotesPanel() => totalNotesPanel?.Show();

    public void HideTotalNotesPanel() => totalNotesPanel?.Hide();

    public void ForceShowCursor() => cursor?.Show();

    public void ForceHideCursor() => cursor?.Hide();

    public void ForceVirtualCursorPos(float x, float y, float z = 0) => cursor?.ForceVirtualCursorPos(x, y);

    /// <summary>
    /// The button need only be among the objects hit at that point. A scene without one gives
    /// false.
    /// </summary>
    public bool IsPauseUIButtonInScreenPosition(float x, float y) =>
        pauseButtonObject is not null && UIEvents.Current.HitTest(new Vector2(x, y)).Contains(pauseButtonObject);

    /// <summary>
    /// Makes the root groups of the active scene transparent but leaves their objects active, so
    /// panels keep running. Roots without a group are passed over.
    /// </summary>
    public void DebugHideUI()
    {
        foreach (var root in World.Roots.Where(root => root.Scene == World.ActiveScene))
            root.Find<UIGroup>()?.Alpha = 0;
    }

    // Not in init: the menu shows messages while it is still loading.
    protected override void OnCreate()
    {
        UIEvents.Current.CancelUnheard += CancelTop;
        informationModal?.OnClose += OnCloseInformationModal;
        guardShieldModal?.OnClose += _ => OnGuardShieldModalClosed?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Without this the event source would keep calling a manager whose scene is gone.
        UIEvents.Current.CancelUnheard -= CancelTop;
        base.OnDestroy();
    }

    private void OnCursorStartMoving() => isCursorMoving = true;

    private void OnCursorStopMoving() => isCursorMoving = false;

    /// <summary>
    /// Returns null so that it can end a ?? lookup: the caller gets no sprite, and the log tells
    /// which name was missing.
    /// </summary>
    private static Sprite? ReportMissing(string error)
    {
        LogUtils.LogError(error);
        return null;
    }
}
