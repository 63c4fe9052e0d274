/*
 * Opens the QR reader modal over a made-up camera, runs eight frames and records the sprite its
 * preview shows after each. PlainCameras notes the size it is asked for and gives a feed that
 * always has a frame ready.
 */
using Gloamery.Game.Tests.Menus;

namespace Gloamery.Game.Tests.CustomLevels;

public sealed class QrReaderTests
{
    [Fact]
    public void The_preview_follows_the_running_camera_every_frame_at_the_size_of_the_screen()
    {
        using var visit = MenuVisit.OnANewRecord();
        var cameras = new PlainCameras();
        visit.Run.App.Provide<ICameras>(cameras);
        var reader = MenuVisit.UI.qrReaderModal!;
        MenuVisit.UI.ShowQRReaderModal(_ => { });

        // Distinct keeps at most one null and the count then drops it, so reaching eight takes a
        // different sprite on every frame; one blank or repeated frame gives seven or fewer.
        List<Sprite?> shown = [];
        for (var frame = 0; frame < 8; frame++)
        {
            visit.Run.RunFrames(1);
            shown.Add(reader.camPreviewImage.Sprite);
        }

        Assert.Equal((Screen.Width, Screen.Height), cameras.AskedSize);
        Assert.True(reader.cameraReady);
        // Each frame brings a new picture, though a code is looked for only five times a second.
        Assert.Equal(8, shown.Distinct().Count(sprite => sprite is not null));
    }

    /// <summary>One camera whose every picture is new and plain grey, holding no code.</summary>
    private sealed class PlainCameras : ICameras
    {
        /// <summary>
        /// Stays null until Start is called, so comparing it with the screen size also proves that
        /// a camera was started.
        /// </summary>
        public (int Width, int Height)? AskedSize { get; private set; }

        public IReadOnlyList<string> Names() => ["Desk camera"];

        public ICameraFeed? Start(int index, int width, int height)
        {
            AskedSize = (width, height);
            return new Feed();
        }

        private sealed class Feed : ICameraFeed
        {
            public string Name => "Desk camera";

            public bool IsPlaying => true;

            public CameraFrame? TakeFrame() => new(Enumerable.Repeat((byte)128, 16 * 16 * 4).ToArray(), 16, 16);

            public void Dispose() { }
        }
    }
}
