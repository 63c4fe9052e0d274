using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>A rectangle with what it inherits from those above it; the clip is in pixels from the top left.</summary>
internal readonly record struct PlacedRect(UIRect Rect, float Alpha, bool BlocksPointer, SKRect Clip);
