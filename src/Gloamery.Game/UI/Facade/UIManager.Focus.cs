namespace Gloamery.Game.UI;

// Who may take the focus, and keeping it in view.
public sealed partial class UIManager
{
    private readonly NavigationStack navigation = new();
    private SceneObject? lastSelectedObject;

    /// <summary>Raised once for each change of the selection, by the next step at the latest.</summary>
    public event Action<SceneObject?>? OnUIElementSelect;

    public static SceneObject? GetCurrentlySelectedObject() => UIEvents.Current.Selected;

    /// <summary>True for a selection made by keys, pad or code: what a pointer selects is in view already.</summary>
    public static bool CheckIfScrollNeedsToBeRefreshed(UIEvent? eventData) => eventData is { Pointer: null };

    public static void SetVerticalScrollFromSelectedUIGO(
        UIScrollBar scrollbar,
        float containerHeight,
        SceneObject selected
    ) => scrollbar.Value = 1 - CentringProgress(containerHeight, selected, axis: 1);

    public static void SetHorizontalScrollFromSelectedUIGO(
        UIScrollBar scrollbar,
        float containerWidth,
        SceneObject selected
    ) => scrollbar.Value = GetHorizontalCoefPosInContainer(containerWidth, selected);

    /// <summary>The scroll position, from 0 to 1, that puts an object in the middle of its view.</summary>
    public static float GetHorizontalCoefPosInContainer(float containerWidth, SceneObject selected) =>
        CentringProgress(containerWidth, selected, axis: 0);

    public void PanelOrModalOpened(INavigationContainer opened)
    {
        navigation.Push(opened);
        if (opened is Component screen)
            Log.Info($"Opened {screen.Object.Name}");
    }

    /// <summary>
    /// A closed panel leaves the stack and hands interaction to whatever it covered, which would otherwise never take
    /// a pointer again: the pause button under the pause panel, for one.
    /// </summary>
    public void PanelClosed(UIPanelCtrl closed)
    {
        var wasOnTop = IsOnTop(closed);
        navigation.Remove(closed);
        if (wasOnTop)
            navigation.Top?.EnableInteraction();
    }

    public bool IsOnTop(INavigationContainer container) => navigation.Top == container;

    /// <summary>Ignored when the requester is covered by another panel or modal.</summary>
    public void SetSelectedObject(INavigationContainer? requester, SceneObject? selectable)
    {
        if (requester is null || IsOnTop(requester))
            UIEvents.Current.Select(selectable);
    }

    public bool SelectFirstFoundSelectable(INavigationContainer? container, SceneObject root)
    {
        var controls = root.AllBelow<UIControl>()
            .Where(control => control is { IsLive: true, Interactable: true, Focusable: true })
            .ToList();
        if ((controls.Find(control => control.IsUsable) ?? controls.FirstOrDefault()) is not { } first)
            return false;
        SetSelectedObject(container, first.Object);
        return true;
    }

    internal void RestoreFocus(INavigationContainer container, SceneObject root, SceneObject? remembered)
    {
        if (remembered.Exists() && remembered.Find<UIControl>() is { IsUsable: true })
            SetSelectedObject(container, remembered);
        else if (root.AllBelow<UIControl>().Any(control => control.IsUsable))
            SelectFirstFoundSelectable(container, root);
    }

    internal void NoticeSelection()
    {
        var selected = GetCurrentlySelectedObject();
        if (selected == lastSelectedObject)
            return;
        lastSelectedObject = selected;
        OnUIElementSelect?.Invoke(selected);
    }

    private static float CentringProgress(float contentLength, SceneObject selected, int axis)
    {
        if (selected.FindAbove<UIScrollView>() is not { } view)
            return 0;
        UISystem.Current.Refresh();
        var viewLength = view.Object.Get<UIRect>().Size[axis];
        var middle = view.StartOf(selected) + selected.Get<UIRect>().Size[axis] / 2;
        return contentLength > viewLength
            ? Scalar.Clamp01((middle - viewLength / 2) / (contentLength - viewLength))
            : 0;
    }

    /// <summary>A screen that hides its focused button would otherwise show no focus at all.</summary>
    private void RecoverLostFocus()
    {
        if (
            lastSelectedObject is { IsActiveInWorld: false } lost
            && navigation.Top is Component top
            && lost.IsUnder(top.Object)
        )
            SelectFirstFoundSelectable(navigation.Top, top.Object);
    }

    private void CancelTop()
    {
        if (navigation.Top is UIElementCtrl { IsLive: true } top)
            (top as ICancelListener)?.OnCancel(new UIEvent(top.Object));
    }
}
