namespace Gloamery.Engine.UI;

/// <summary>A component that hears the cancel action while its object has the focus.</summary>
public interface ICancelListener
{
    void OnCancel(UIEvent uiEvent);
}
