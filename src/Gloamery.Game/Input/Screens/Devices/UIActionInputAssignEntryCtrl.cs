/*
 * Holds one action and the player it belongs to, and turns them into the row's label. The owner
 * calls SetAction and then RefreshLabel, again whenever the player or the bindings change, and
 * learns of a press through OnPressed.
 */
namespace Gloamery.Game.Input;

/// <summary>A row of the rebinding list: an action, in gold, and the icons of the controls that perform it, in one text.</summary>
public sealed class UIActionInputAssignEntryCtrl : Component
{
    private BoundAction action = null!;
    private int playerIndex;

    public event Action<UIActionInputAssignEntryCtrl>? OnPressed;

    public const string LabelColourTag = "<color=#f2c144>";

    public required UIText text { get; init; }

    public static string GenerateActionLabel(BoundAction action) =>
        LocalizationManager.getString($"input.action.{action.Map.Name}.{action.Name}".ToLowerInvariant());

    /// <summary>
    /// Only stores the pair; the text stays as it was until RefreshLabel. Until the first call
    /// there is no action, and the label and name methods would fail.
    /// </summary>
    public void SetAction(BoundAction action, int playerIndex) =>
        (this.action, this.playerIndex) = (action, playerIndex);

    public void RefreshLabel()
    {
        var icons = Managers.inputManager.GetBindingsSpriteNames2(action.ToString(), true, playerIndex, true);
        text.Text = $"{LabelColourTag}{GetActionLabel()}</color> {string.Join(", ", icons)}";
    }

    public string GetActionLabel() => GenerateActionLabel(action);

    public string GetActionName() => action.Name;

    public string GetActionMapName() => action.Map.Name;

    public void PressedFromUI() => OnPressed?.Invoke(this);
}
