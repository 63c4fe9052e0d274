using SkiaSharp;

namespace Gloamery.Tools;

internal static class Screenshots
{
    /// <summary>Writes the present frame, drawn by the real renderer, as a PNG.</summary>
    public static void Save(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        using var pixels = Screen.Capture().Pixels!;
        using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png.ToArray());
    }
}
