using SkiaSharp;

namespace Gloamery.Engine.UI;

/// <summary>Finds texts on screen that a player could not read in full; for tools and tests.</summary>
public static class TextAudit
{
    private const float ReadableAlpha = 0.3f;

    /// <summary>The texts that can be seen now, back to front.</summary>
    public static IReadOnlyList<UIText> VisibleTexts() => [.. Visible().Select(entry => entry.Text)];

    /// <summary>One line for each text that overflows its frame, is cut off, or overlaps another.</summary>
    public static IReadOnlyList<string> FindFaults()
    {
        var texts = Visible();
        List<string> faults = [];
        foreach (var (index, (text, ink, shown)) in texts.Index())
        {
            var scrolls = text.Object.FindAbove<UIScrollView>() is not null;
            var isTyped = text.Object.FindAbove<UITextField>() is not null;
            if (!isTyped && (text.Overflows || (!scrolls && shown != ink)))
            {
                faults.Add($"{Describe(text)} is clipped");
            }
            var overlapped = texts.Skip(index + 1).Where(other => other.Shown.IntersectsWith(shown));
            faults.AddRange(overlapped.Select(other => $"{Describe(text)} overlaps {Describe(other.Text)}"));
        }
        return faults;
    }

    private static List<(UIText Text, SKRect Ink, SKRect Shown)> Visible()
    {
        UISystem.Current.Invalidate();
        List<(UIText Text, SKRect Ink, SKRect Shown)> texts = [];
        foreach (var (rect, alpha, _, clip) in UISystem.Current.Placed)
        {
            foreach (var graphic in rect.Graphics.Where(graphic => alpha * graphic.Color.A >= ReadableAlpha))
            {
                if (graphic is UIText text && !string.IsNullOrWhiteSpace(text.Text))
                {
                    var ink = rect.DrawingMatrix.MapRect(text.Layout.InkBounds);
                    texts.Add((text, ink, SKRect.Intersect(ink, clip)));
                }
                else if (graphic.CatchesPointer)
                {
                    // Backdrops and cards hide the screen below them on purpose.
                    texts.RemoveAll(below => rect.ScreenBounds.Contains(below.Shown));
                }
            }
        }
        texts.RemoveAll(entry => entry.Shown.Width < 1);
        return texts;
    }

    private static string Describe(UIText text) => $"\"{text.Text}\" ({text.Object.Parent?.Name}/{text.Object.Name})";
}
