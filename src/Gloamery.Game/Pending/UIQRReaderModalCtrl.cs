/*
 * Opens the QR reader through the same parameterless open as other modals.
 */
namespace Gloamery.Game.CustomLevels;

public sealed class UIQRReaderModalCtrl : UIModalCtrl
{
    public void open(string title, string body, Action<string> qrDetectedCallback) => open();
}
