/*
 * Show springs the panel into place and writes the current count, and Hide switches it off.
 */
namespace Gloamery.Game.UI;

/// <summary>The notes in the wallet.</summary>
public sealed class UITotalNotesPanelCtrl : Component
{
    /// <summary>In canvas units.</summary>
    private const float SpringDistance = 30;

    public required UIText notesText { get; init; }

    public void Show()
    {
        // Only a hidden panel springs in; on a visible one Show just refreshes the number, without
        // restarting the movement.
        if (!Object.IsActive)
        {
            Object.SetActive(true);
            TweenUtils.cancel(Object);
            Object.LocalPosition = new Vector3(0, -SpringDistance, 0);
            TweenUtils.moveLocal(Object, Vector3.Zero, 1).WithEase(Ease.OutElastic);
        }
        notesText.Text = $"{SaveStateManager.PlayerData.NotesInWallet}";
    }

    public void Hide() => Object.SetActive(false);
}
