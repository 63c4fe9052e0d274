using Gloamery.Desktop.Hosting;

namespace Gloamery.Desktop.Tests;

public sealed class WindowSizesTests
{
    [Theory]
    // A small screen: the usual first size would stick out on both sides.
    [InlineData(1024, 768, 1024, 720, null, "960x540")]
    [InlineData(1024, 768, 1024, 720, "1280x720@60", "960x540")]
    [InlineData(1024, 768, 1024, 720, "1024x768@60", "1024x768")]
    // A size chosen on this screen is kept, whatever rate it was stored with; a panel takes room from the windows.
    [InlineData(1920, 1080, 1920, 1032, null, "1600x900")]
    [InlineData(1920, 1080, 1920, 1032, "1280x720@75", "1280x720")]
    [InlineData(1920, 1080, 1920, 880, null, "1280x720")]
    [InlineData(1920, 1080, 1920, 1032, "2560x1440@60", "1600x900")]
    // Too small for any window: the whole screen.
    [InlineData(800, 600, 800, 552, null, "800x600")]
    public void TheFirstWindowFitsTheScreenAndKeepsAStoredSizeOnlyWhileItIsOffered(
        int desktopWidth,
        int desktopHeight,
        int roomWidth,
        int roomHeight,
        string? stored,
        string expected
    )
    {
        var sizes = new WindowSizes(new Resolution(desktopWidth, desktopHeight, 60), (roomWidth, roomHeight));
        Resolution? chosen = stored is null ? null : Parse(stored);

        Resolution first = sizes.First(chosen);

        Assert.Equal(expected, $"{first.Width}x{first.Height}");
        Assert.Equal(60, first.RefreshRate);
        Assert.Contains(first, sizes.Offered);
        Assert.True(sizes.FillsScreen(first) || (first.Width <= roomWidth && first.Height <= roomHeight));
    }

    [Fact]
    public void OnlySizesThatFitAreOfferedAndTheScreensOwnComesLast()
    {
        var sizes = new WindowSizes(new Resolution(1366, 768, 60), (1366, 700));

        Assert.Equal([new Resolution(960, 540, 60), new Resolution(1366, 768, 60)], sizes.Offered);
    }

    private static Resolution Parse(string text)
    {
        string[] parts = text.Split('x', '@');
        return new Resolution(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
    }
}
