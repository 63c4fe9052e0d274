using SkiaSharp;
using ZXing;
using ZXing.Common;

namespace Gloamery.Game.CustomLevels;

/// <summary>Reads QR codes from camera pictures.</summary>
public static class QrCodes
{
    /// <summary>The text of a QR code in the picture; null when none can be read.</summary>
    public static string? Decode(CameraFrame frame)
    {
        // A reader of its own each time: it keeps state between calls.
        var reader = new BarcodeReaderGeneric
        {
            Options = new DecodingOptions { PossibleFormats = [BarcodeFormat.QR_CODE] },
        };
        var source = new RGBLuminanceSource(
            frame.Rgba,
            frame.Width,
            frame.Height,
            RGBLuminanceSource.BitmapFormat.RGBA32
        );
        return reader.Decode(source)?.Text;
    }

    public static SKImage ToImage(CameraFrame frame) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            frame.Rgba
        );
}
