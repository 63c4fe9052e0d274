namespace Gloamery.Game.UI;

/// <summary>A list of options of which one is chosen.</summary>
public sealed class UIPicklistModalCtrl : UIModalCtrl
{
    private Action<SelectOption?>? onSelectCallback;

    public required UIScrollBar bodyScrollbar { get; init; }
    public required SceneObject optionsContainer { get; init; }

    /// <summary>Makes an object with a <see cref="UISectionButtonCtrl"/>.</summary>
    public required Template buttonTemplate { get; init; }

    public required SceneObject cancelButton { get; init; }

    /// <summary>An empty list can always be cancelled, or there would be no way out of it.</summary>
    public void open(
        string title,
        IReadOnlyList<SelectOption> options,
        bool showCancelButton,
        Action<SelectOption?> onSelectCallback
    )
    {
        open();
        this.onSelectCallback = onSelectCallback;
        optionsContainer.DestroyChildren();
        foreach (var option in options)
        {
            var button = buttonTemplate.Instantiate<UISectionButtonCtrl>(optionsContainer);
            button.OnClick += () => Choose(option);
            button.SetIcon(option.icon);
            button.SetLabel(option.label);
        }
        var canCancel = showCancelButton || options.Count == 0;
        cancelButton.SetActive(canCancel);
        CancelAction = canCancel ? CloseFromUI : null;
        lastFocusCursor = optionsContainer.Children.FirstOrDefault();
        bodyScrollbar.Value = 1;
    }

    public void CloseFromUI() => Choose(null);

    public void submit() => close(true);

    // Closed first, so that a callback may open this list again.
    private void Choose(SelectOption? option)
    {
        var callback = onSelectCallback;
        CloseThen(option is not null, () => callback?.Invoke(option));
    }

    public sealed record SelectOption(string label, string value, Sprite? icon)
    {
        public override string ToString() => $"[SelectOption: {label}, {value}, {icon?.Name}]";
    }
}
