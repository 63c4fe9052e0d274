namespace Gloamery.Game.Localization;

/// <summary>A localized text whose links open in the web browser.</summary>
public sealed class UITextLocaleLinkSupCtrl : UITextLocaleCtrl, IClickListener
{
    public void OnClick(UIEvent uiEvent)
    {
        if (uiEvent.Pointer is { } point)
            WebLinks.Open(textComponent?.LinkAt(point));
    }

    protected override void OnStart()
    {
        base.OnStart();
        textComponent?.CatchesPointer = true;
    }
}
