namespace Gloamery.Engine.UI;

/// <summary>Something that can be hovered, pressed and focused. It has no look; a skin reads its state.</summary>
public abstract class UIControl : Component
{
    public bool Interactable { get; set; } = true;

    /// <summary>False for controls that only a pointer should reach.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Active and interactable, and so are all groups above it.</summary>
    public bool IsUsable => Interactable && IsLive && UIGroup.Allows(Object);

    public bool IsFocused => UIEvents.Current.IsSelected(Object);

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; internal set; }

    public UIRect Rect => field ??= Object.Get<UIRect>();

    /// <summary>The control was clicked, or submitted while it had the focus.</summary>
    internal virtual void Submit() { }

    /// <summary>True when the control uses a step of navigation itself and keeps the focus.</summary>
    internal virtual bool Consume(NavDirection direction) => false;

    internal void SetHovered(bool hovered, Vector2 pointer)
    {
        IsHovered = hovered;
        if (this.Exists())
        {
            var uiEvent = new UIEvent(Object, 0, pointer);
            UIEvents.Send<IHoverListener>(
                Object,
                hovered ? listener => listener.OnPointerEnter(uiEvent) : listener => listener.OnPointerExit(uiEvent)
            );
        }
    }

    protected override void OnDisable() => (IsHovered, IsPressed) = (false, false);
}
