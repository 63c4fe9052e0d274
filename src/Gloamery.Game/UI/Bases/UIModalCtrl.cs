namespace Gloamery.Game.UI;

/// <summary>A window over the panels, with a dimmed background and a close result.</summary>
public class UIModalCtrl : UIElementCtrl, INavigationContainer, ICancelListener
{
    public const float MODAL_SPEED_IN_SECONDS = 0.3f;

    private bool isOpened;

    public event Action? OnOpen;

    /// <summary>Raised as closing begins: true for accept, false for cancel, null for no result.</summary>
    public event Action<object?>? OnClose;

    /// <summary>The window, which is zoomed and faded.</summary>
    public UIGroup modalCanvasGroup { get; set; } = null!;

    public UIGroup blackBackground { get; set; } = null!;

    public UIText titleText { get; set; } = null!;

    /// <summary>What gets the focus when the modal becomes interactive.</summary>
    public SceneObject? lastFocusCursor { get; set; }

    /// <summary>What the cancel action does; with none the modal cannot be cancelled.</summary>
    public Action? CancelAction { get; set; }

    public bool isOpen() => isOpened;

    /// <summary>Whether a queued message may open over this modal.</summary>
    public virtual bool IsStackable() => false;

    public void ChangeLastSelectedObject(SceneObject? o) => lastFocusCursor = o;

    public virtual void open()
    {
        Managers.uIManager.PanelOrModalOpened(this);
        OnOpen?.Invoke();
        Managers.Find<SoundManager>()?.PlayOpenModalSound();
        Object.SiblingIndex = int.MaxValue;
        Object.SetActive(true);
        isOpened = true;
        modalCanvasGroup.Object.LocalScale = Vector3.Zero;
        Animate(1, OpenCompleted);
    }

    public virtual void OpenCompleted()
    {
        // Another modal may have opened over this one meanwhile; its closing hands the interaction back.
        if (Managers.uIManager.IsOnTop(this))
            EnableInteraction();
    }

    public void close() => close(null);

    /// <summary>Does nothing unless the modal is open, and takes no more input from here on.</summary>
    public void close(object? output)
    {
        if (!isOpened)
            return;
        isOpened = false;
        Managers.Find<SoundManager>()?.PlayCloseModalSound();
        Animate(0, () => Object.SetActive(false));
        Managers.uIManager.OnCloseModal(this);
        OnClose?.Invoke(output);
    }

    public virtual void EnableInteraction()
    {
        modalCanvasGroup.Interactable = true;
        Managers.uIManager.RestoreFocus(this, Object, lastFocusCursor);
    }

    public virtual void DisableInteraction()
    {
        if (
            modalCanvasGroup.Interactable
            && UIManager.GetCurrentlySelectedObject() is { } selected
            && selected.IsUnder(Object)
        )
            lastFocusCursor = selected;
        modalCanvasGroup.Interactable = false;
    }

    public virtual void OnCancel(UIEvent uiEvent)
    {
        if (isOpened && modalCanvasGroup.Interactable)
            CancelAction?.Invoke();
    }

    /// <summary>
    /// Closes and then acts, once. The callback is an argument because closing may at once open the next queued
    /// message in this very modal, which replaces the stored ones.
    /// </summary>
    protected void CloseThen(object? output, Action? callback)
    {
        if (!isOpened)
            return;
        close(output);
        callback?.Invoke();
    }

    private void Animate(float to, Action done)
    {
        modalCanvasGroup.Interactable = false;
        foreach (var group in (UIGroup[])[modalCanvasGroup, blackBackground])
        {
            TweenUtils.cancel(group.Object);
            group.Fade(1 - to, to, MODAL_SPEED_IN_SECONDS).WithEase(Ease.OutQuad).Unscaled();
        }
        modalCanvasGroup
            .Object.TweenScale(new Vector3(to), MODAL_SPEED_IN_SECONDS)
            .WithEase(Ease.OutQuad)
            .Unscaled()
            .OnComplete(done);
    }
}
