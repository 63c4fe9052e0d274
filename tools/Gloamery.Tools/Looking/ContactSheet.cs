/*
 * Gathers labelled sprites and writes them to disk as one PNG grid. Add queues pictures in call
 * order, and Save fills the rows from left to right in that order. Save takes the size of a cell
 * from the first picture, so at least one Add must come before it.
 */
using SkiaSharp;

namespace Gloamery.Tools.Looking;

/// <summary>Labelled pictures of one size, laid out in a grid. A single picture is saved as it is.</summary>
internal sealed class ContactSheet(int columns)
{
    private readonly List<(string Label, Sprite Picture)> cells = [];

    public void Add(string label, Sprite picture) => cells.Add((label, picture));

    public void Save(string path)
    {
        (int width, int height) = ((int)cells[0].Picture.Size.X, (int)cells[0].Picture.Size.Y);
        // Integer division rounds the rows up: with 4 columns, 4 cells make one row and 5 make
        // two.
        using var surface = SKSurface.Create(
            new SKImageInfo(width * Math.Min(columns, cells.Count), height * ((cells.Count - 1) / columns + 1))
        );
        using var font = Typeface.Regular.CreateFont(15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach ((int index, (string label, Sprite picture)) in cells.Index())
        {
            var area = SKRect.Create(index % columns * width, index / columns * height, width, height);
            picture.Draw(surface.Canvas, area);
            if (cells.Count > 1)
                surface.Canvas.DrawText(label, area.Left + 6, area.Top + 18, SKTextAlign.Left, font, ink);
        }

        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode();
        // The path is made full first, since a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
