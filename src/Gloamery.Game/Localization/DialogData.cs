namespace Gloamery.Game.Localization;

/// <summary>A dialog line, with its markup unexpanded and perhaps a wording for each control scheme.</summary>
public sealed class DialogData(string? dialogId, DialogSpeaker? speaker, string? message = null)
{
    private string? sourceMessage = message;
    private string? sourceMessageTouch;
    private string? sourceMessageKeyboardMouse;
    private string? sourceMessageGamepad;

    public string? DialogId { get; set; } = dialogId;
    public DialogSpeaker? Speaker { get; set; } = speaker;

    /// <summary>Reads the wording for the scheme in use, or else the default; writes the default.</summary>
    public string SourceMessage
    {
        get => WordingOfCurrentScheme is { Length: > 0 } wording ? wording : sourceMessage ?? "";
        set => sourceMessage = value;
    }

    private string? WordingOfCurrentScheme =>
        Managers.Find<InputManager>()?.GetCurrentSchemeId() switch
        {
            InputManager.SCHEME_GAMEPAD => sourceMessageGamepad,
            InputManager.SCHEME_KEYBOARD_AND_MOUSE => sourceMessageKeyboardMouse,
            InputManager.SCHEME_TOUCH => sourceMessageTouch,
            _ => null,
        };

    public void SetSourceMessage(string sourceMessage) => this.sourceMessage = sourceMessage;

    /// <summary>The scheme is "gamepad", "keyboardmouse" or "touch"; any other changes nothing.</summary>
    public void SetSourceMessageForScheme(string sourceMessage, string schemeId)
    {
        if (schemeId == "gamepad")
            sourceMessageGamepad = sourceMessage;
        else if (schemeId == "keyboardmouse")
            sourceMessageKeyboardMouse = sourceMessage;
        else if (schemeId == "touch")
            sourceMessageTouch = sourceMessage;
    }
}
