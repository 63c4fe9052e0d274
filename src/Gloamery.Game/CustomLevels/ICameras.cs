namespace Gloamery.Game.CustomLevels;

/// <summary>The machine's cameras. A machine without one provides none of this, or an empty list.</summary>
public interface ICameras
{
    IReadOnlyList<string> Names();

    /// <summary>Starts a camera, asking for about that picture size. Null when it will not start.</summary>
    ICameraFeed? Start(int index, int width, int height);
}

/// <summary>A running camera. Disposing it stops it.</summary>
public interface ICameraFeed : IDisposable
{
    string Name { get; }

    /// <summary>Whether pictures arrive.</summary>
    bool IsPlaying { get; }

    /// <summary>The newest picture, if one came since the last call.</summary>
    /// <exception cref="IOException">The camera failed.</exception>
    CameraFrame? TakeFrame();
}

/// <summary>A camera picture: unpremultiplied RGBA bytes, rows from the top.</summary>
public sealed record CameraFrame(byte[] Rgba, int Width, int Height);
