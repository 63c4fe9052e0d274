namespace Gloamery.Engine.UI;

/// <summary>A component that hears when its object gains the focus.</summary>
public interface ISelectListener
{
    void OnSelect(UIEvent uiEvent);
}
