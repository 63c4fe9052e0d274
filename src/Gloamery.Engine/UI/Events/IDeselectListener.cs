namespace Gloamery.Engine.UI;

/// <summary>A component that hears when its object loses the focus.</summary>
public interface IDeselectListener
{
    void OnDeselect(UIEvent uiEvent);
}
