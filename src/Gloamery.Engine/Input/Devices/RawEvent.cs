namespace Gloamery.Engine.Input;

/// <summary>What the platform saw and the input phase has yet to deliver: a control's value, text or an edit key.</summary>
internal readonly record struct RawEvent(
    DeviceControl? Control,
    Vector2 Value = default,
    string? Text = null,
    TextEdit Edit = default
);
