namespace Gloamery.Game.Input;

/// <summary>Keeps two players on the same UI selection. When both move at once, player 1 wins.</summary>
internal sealed class SelectionMirror
{
    private SceneObject? lastSelectedElement1;
    private SceneObject? lastSelectedElement2;

    public void Step()
    {
        var ui = UIEvents.Current;
        if (!ui.IsEnabled(0) || !ui.IsEnabled(1))
            return;
        if (ui.SelectedBy(0) != lastSelectedElement1)
            ui.Select(ui.SelectedBy(0), 1);
        else if (ui.SelectedBy(1) != lastSelectedElement2)
            ui.Select(ui.SelectedBy(1), 0);
        (lastSelectedElement1, lastSelectedElement2) = (ui.SelectedBy(0), ui.SelectedBy(1));
    }
}
