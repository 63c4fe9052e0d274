using SkiaSharp;

namespace Gloamery.Scenes.Screens;

/// <summary>A row of hearts for each amount of health, all on the same ground so that they can take turns.</summary>
internal static class Hearts
{
    public const int Most = 5;

    public static IReadOnlyList<Sprite> ByHealth { get; } =
    [.. Enumerable.Range(1, Most).Select(count => Draw(count, Most, count))];

    /// <summary>Out of three, with the lost ones left as hollows.</summary>
    public static IReadOnlyList<Sprite> OutOfThree { get; } =
    [.. Enumerable.Range(1, 3).Select(count => Draw(count, 3, 3))];

    // Drawn when first shown, which a game without a window never does.
    private static Sprite Draw(int full, int places, int shown) =>
        Sprite.WhenDrawn(
            $"hearts{full}",
            new Vector2(places * Sketch.Height, Sketch.Height),
            () =>
            {
                using var sketch = new Sketch(places * Sketch.Height);
                for (var i = 0; i < shown; i++)
                    (i < full ? Pictures.Heart : Pictures.Get("heart_lost")).Draw(
                        sketch.Canvas,
                        SKRect.Create(i * Sketch.Height, 0, Sketch.Height, Sketch.Height)
                    );
                return sketch.Finish($"hearts{full}").Drawing!;
            }
        );
}
