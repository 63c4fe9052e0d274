using ZXing;
using ZXing.Common;

namespace Gloamery.Robot;

/// <summary>Cameras that film a still picture, such as a QR code held up to them.</summary>
public sealed class StillCamera(params string[] names) : ICameras
{
    /// <summary>What every camera shows; nothing while null.</summary>
    public CameraFrame? Picture { get; set; }

    /// <summary>Makes the cameras fail as soon as they are read.</summary>
    public bool Broken { get; set; }

    /// <summary>The indexes of the cameras started, in order.</summary>
    public List<int> Started { get; } = [];

    public int Running { get; private set; }

    public IReadOnlyList<string> Names() => names;

    public ICameraFeed? Start(int index, int width, int height)
    {
        Started.Add(index);
        Running++;
        return new Feed(this, names[index]);
    }

    /// <summary>A QR code of the text, black on white with a quiet border, in a grey frame of the given size.</summary>
    public static CameraFrame Code(string text, int width = 640, int height = 480)
    {
        var size = Math.Min(width, height) * 3 / 4;
        var matrix = new MultiFormatWriter().encode(
            text,
            BarcodeFormat.QR_CODE,
            size,
            size,
            new Dictionary<EncodeHintType, object> { [EncodeHintType.MARGIN] = 2 }
        );
        var rgba = new byte[width * height * 4];
        var (left, top) = ((width - matrix.Width) / 2, (height - matrix.Height) / 2);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (mx, my) = (x - left, y - top);
            var inside = mx >= 0 && my >= 0 && mx < matrix.Width && my < matrix.Height;
            var shade = (byte)(inside ? (matrix[mx, my] ? 20 : 240) : 128);
            var at = (y * width + x) * 4;
            (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (shade, shade, shade, 255);
        }
        return new CameraFrame(rgba, width, height);
    }

    private sealed class Feed(StillCamera owner, string name) : ICameraFeed
    {
        private bool stopped;

        public string Name { get; } = name;

        public bool IsPlaying => !stopped;

        public CameraFrame? TakeFrame() =>
            owner.Broken ? throw new IOException("The camera stopped answering.") : owner.Picture;

        public void Dispose()
        {
            if (!stopped)
                owner.Running--;
            stopped = true;
        }
    }
}
