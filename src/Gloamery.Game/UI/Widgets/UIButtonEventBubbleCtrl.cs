namespace Gloamery.Game.UI;

/// <summary>Passes a control's focus and cancel events up to the nearest object that listens, usually its panel.</summary>
public sealed class UIButtonEventBubbleCtrl : Component, ISelectListener, IDeselectListener, ICancelListener
{
    public void OnSelect(UIEvent uiEvent) => PassUp<ISelectListener>(listener => listener.OnSelect(uiEvent));

    public void OnDeselect(UIEvent uiEvent) => PassUp<IDeselectListener>(listener => listener.OnDeselect(uiEvent));

    public void OnCancel(UIEvent uiEvent) => PassUp<ICancelListener>(listener => listener.OnCancel(uiEvent));

    private void PassUp<TListener>(Action<TListener> call) => UIEvents.SendUpwards(Object.Parent, call);
}
