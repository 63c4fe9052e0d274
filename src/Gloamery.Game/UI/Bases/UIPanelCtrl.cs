namespace Gloamery.Game.UI;

/// <summary>A screen that fades in and out and takes part in the history of panels.</summary>
public class UIPanelCtrl : UIElementCtrl, INavigationContainer, ICancelListener
{
    public const float FadeSeconds = 0.5f;

    private UIManager? listeningTo;
    private bool isOpen;

    public event Action<UIPanelCtrl>? OnOpenCompleted;

    /// <summary>In the main menu, the view that the menu camera glides to while this panel is open.</summary>
    public Camera? panelCamera { get; set; }

    /// <summary>What gets the focus when the panel becomes interactive.</summary>
    public SceneObject? lastFocusCursor { get; set; }

    public UIGroup canvasGroup => field ??= Object.Get<UIGroup>();

    protected bool isAfterOpenAnimationCompleted { get; private set; }

    public bool IsOpen() => isOpen;

    public UIGroup GetCanvasGroup() => canvasGroup;

    public void SetActive(bool active) => Object.SetActive(active);

    public void Open(bool withAnimation, object? parameter)
    {
        Managers.uIManager.PanelOrModalOpened(this);
        SetActive(true);
        open(parameter);
        Object.SiblingIndex = int.MaxValue;
        (canvasGroup.Interactable, canvasGroup.BlocksPointer) = (false, true);
        if (panelCamera is not null)
            Managers.mainMenuManager.mainCamera.SetTarget(panelCamera);
        TweenUtils.cancel(Object);
        isOpen = true;
        if (withAnimation)
            canvasGroup.Fade(0, 1, FadeSeconds).Unscaled().OnComplete(() => openingCompleted(parameter));
        else
            openingCompleted(parameter);
    }

    public void openingCompleted(object? parameter)
    {
        OnOpenCompleted?.Invoke(this);
        canvasGroup.Alpha = 1;
        AfterOpenAnimation(parameter);
    }

    /// <summary>Screens fill themselves from the parameter here, on every opening.</summary>
    public virtual void open(object? parameter) => isAfterOpenAnimationCompleted = false;

    public virtual void AfterOpenAnimation(object? parameter) => isAfterOpenAnimationCompleted = true;

    public virtual void close()
    {
        Object.SiblingIndex--;
        DisableInteraction();
        canvasGroup.BlocksPointer = false;
        TweenUtils.cancel(Object);
        canvasGroup.Fade(1, 0, FadeSeconds).OnComplete(() => SetActive(false));
        isOpen = false;
        Managers.uIManager.PanelClosed(this);
    }

    /// <summary>The facade's step of an active panel. Unlike <c>execute</c>, it also runs during a pause.</summary>
    public virtual void executePanel(float deltaTime) { }

    public virtual void EnableInteraction()
    {
        if (listeningTo is null)
        {
            listeningTo = Managers.uIManager;
            listeningTo.OnUIElementSelect += OnUIElementSelect;
        }
        canvasGroup.Interactable = true;
        listeningTo.RestoreFocus(this, Object, lastFocusCursor);
    }

    public virtual void DisableInteraction()
    {
        // A click selects and leaves within one frame, before the facade's step has seen the selection.
        listeningTo?.NoticeSelection();
        listeningTo?.OnUIElementSelect -= OnUIElementSelect;
        listeningTo = null;
        canvasGroup.Interactable = false;
    }

    public void OnUIElementSelect(SceneObject? lastSelected)
    {
        if (lastSelected is not null && lastSelected.IsUnder(Object))
            lastFocusCursor = lastSelected;
    }

    public void ChangeLastSelectedObject(SceneObject? o) => lastFocusCursor = o;

    public virtual void OnCancel(UIEvent uiEvent) => GoBack();

    public void GoBack()
    {
        if (canvasGroup.Interactable)
            back(null);
    }

    public void back() => back(null);

    /// <summary>Screens override this to refuse, or to hand a result to the previous panel.</summary>
    public virtual void back(object? parameter) => Managers.uIManager.back(parameter);

    public void goTo(UIPanelCtrl newPanel) => goTo(newPanel, null);

    public void goTo(UIPanelCtrl newPanel, object? parameter) => Managers.uIManager.goTo(newPanel, parameter);

    public void goToWithoutAnimation(UIPanelCtrl newPanel, object? parameter) =>
        Managers.uIManager.goToWithoutAnimation(newPanel, parameter);
}
