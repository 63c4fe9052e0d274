/*
 * Builds a row for each entry in the settings, listens to the rows, and keeps selectedEntries in
 * step with their check marks. Leaving goes through back, which hands the previous panel the
 * chosen entries after accept, or an empty list after cancel.
 */
namespace Gloamery.Game.UI;

/// <summary>A list to choose from. The panel that opened it receives the chosen entries as its open parameter.</summary>
public sealed class UIPickerPanelCtrl : UIPanelCtrl
{
    private readonly List<UIPickerItemCtrl> currentItems = [];
    private List<PickerEntry> selectedEntries = [];
    private bool onlyOne;

    public required UIScrollBar scrollbar { get; init; }

    /// <summary>Makes an object with a <see cref="UIPickerItemCtrl"/>.</summary>
    public required Template pickerEntryTemplate { get; init; }

    public required UIText titleText { get; init; }
    public required UIText descriptionText { get; init; }
    public required SceneObject pickerListContainer { get; init; }

    public override void open(object? parameter)
    {
        currentItems.Clear();
        pickerListContainer.DestroyChildren();
        // A new list instead of a cleared one, since the panel that received the last choice may
        // still hold the old list.
        selectedEntries = [];
        // Any other parameter leaves the panel with no rows and nothing chosen.
        if (parameter is not PickerSettings settings)
            return;
        (titleText.Text, descriptionText.Text, onlyOne) = (settings.title, settings.description, settings.onlyOne);
        foreach (var entry in settings.entries)
        {
            var item = pickerEntryTemplate.Instantiate<UIPickerItemCtrl>(pickerListContainer);
            item.Initialize(entry.Label, entry.Value);
            item.OnSelect += OnSelectItem;
            currentItems.Add(item);
        }
        lastFocusCursor = currentItems.FirstOrDefault()?.Object;
        scrollbar.Value = 1;
    }

    public void OnSelectItem(UIPickerItemCtrl item)
    {
        // Clearing first means that the chosen row is no longer found below, so picking it again
        // keeps it chosen. With several choices allowed, a second pick removes it.
        if (onlyOne)
        {
            currentItems.ForEach(row => row.Check(false));
            selectedEntries.Clear();
        }
        // The row carries the very object that its entry held, so comparing references finds even
        // a boxed number.
        var wasChosen = selectedEntries.RemoveAll(entry => ReferenceEquals(entry.Value, item.Value)) > 0;
        if (!wasChosen)
            selectedEntries.Add(new PickerEntry(item.Label, item.Value));
        item.Check(!wasChosen);
    }

    public void accept() => back(selectedEntries);

    public void cancel() => back(null);

    /// <summary>However it is left, the previous panel gets a list.</summary>
    public override void back(object? parameter) => base.back(parameter ?? new List<PickerEntry>());

    public sealed record PickerSettings(
        string title,
        string description,
        IReadOnlyList<PickerEntry> entries,
        bool onlyOne
    );

    public sealed record PickerEntry(string Label, object? Value)
    {
        public override string ToString() => $"[PickerEntry: {Label}, {Value}]";
    }
}
