namespace Gloamery.Engine.Text;

/// <summary>The room that a text has and how it is set in it; <c>Drop</c> runs from 0 (top) to 1 (bottom).</summary>
internal readonly record struct TextFrame(
    float Width,
    float Height,
    float Size,
    float MinSize,
    bool Wraps,
    TextAlign Align,
    float Drop
);
