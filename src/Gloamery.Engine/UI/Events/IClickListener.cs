namespace Gloamery.Engine.UI;

/// <summary>A component that hears a pointer pressed and released on its object.</summary>
public interface IClickListener
{
    void OnClick(UIEvent uiEvent);
}
