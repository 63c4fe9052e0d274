namespace Gloamery.Engine.UI;

/// <summary>A control that does something when it is clicked or submitted.</summary>
public sealed class UIButton : UIControl
{
    public event Action? Clicked;

    internal override void Submit() => Clicked?.Invoke();
}
