namespace Gloamery.Engine.Text;

/// <summary>The letters from <c>Start</c> up to <c>End</c>; the width, in font sizes, omits trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, bool SplitsWord);
