namespace Gloamery.Engine.UI;

/// <summary>A component that hears a pointer come onto and leave the control on its object.</summary>
public interface IHoverListener
{
    void OnPointerEnter(UIEvent uiEvent);

    void OnPointerExit(UIEvent uiEvent);
}
