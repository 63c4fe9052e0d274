/*
 * Lists the machine's cameras and opens one by its place in that list, through SDL's camera
 * subsystem, which the constructor starts and Dispose stops. Starting picks the camera's nearest
 * picture size, opens the device and hands it to a feed, which the caller owns and disposes. The
 * feed is then polled for pictures, each copied into managed memory before SDL gets its frame
 * back.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Gloamery.Desktop.Input;

/// <summary>The machine's cameras through SDL. A machine without a camera driver simply has none.</summary>
public sealed unsafe class SdlCameras : ICameras, IDisposable
{
    /// <summary>
    /// Whether the subsystem started; without it the list of cameras stays empty and Dispose has
    /// nothing to stop.
    /// </summary>
    private readonly bool available;

    public SdlCameras()
    {
        available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
        if (!available)
            Log.Warning($"Cameras are not available: {SDL_GetError()}");
    }

    /// <summary>
    /// A camera without a name still takes a place in the list, because the position is the index
    /// that Start expects.
    /// </summary>
    public IReadOnlyList<string> Names() => [.. Ids().Select(id => SDL_GetCameraName(id) ?? "Camera")];

    public ICameraFeed? Start(int index, int width, int height)
    {
        // The list is read afresh, so the index counts in the order of this moment; one outside it
        // answers null, as does a camera that fails to open.
        var ids = Ids();
        if (index < 0 || index >= ids.Count)
            return null;
        var spec = ClosestSpec(ids[index], width, height);
        // Null in place of a size leaves the choice of format to SDL.
        var camera = spec is { } chosen ? SDL_OpenCamera(ids[index], &chosen) : SDL_OpenCamera(ids[index], null);
        if (camera == null)
        {
            Log.Warning($"The camera did not start: {SDL_GetError()}");
            return null;
        }
        return new Feed(camera, SDL_GetCameraName(ids[index]) ?? "Camera");
    }

    /// <summary>
    /// The camera's own picture size nearest to the one asked for, so that its pictures come unscaled; null when the
    /// camera does not tell its sizes.
    /// </summary>
    private static SDL_CameraSpec? ClosestSpec(SDL_CameraID id, int width, int height)
    {
        // The list belongs to the caller and is freed on leaving; it may be null, which the loop's
        // condition allows for.
        using var formats = SDL_GetCameraSupportedFormats(id);
        SDL_CameraSpec? best = null;
        var bestDistance = long.MaxValue;
        for (var i = 0; formats is not null && i < formats.Count; i++)
        {
            var spec = formats[i];
            // Differences in width and height are added up. For 640 by 480, a size of 1280 by 720
            // is 640 + 240 = 880 away and 320 by 240 is 320 + 240 = 560 away, so the smaller one
            // wins. On a tie the earlier format stays, and pixel format and frame rate do not
            // count.
            var distance = Math.Abs(spec.width - width) + (long)Math.Abs(spec.height - height);
            if (distance < bestDistance)
                (best, bestDistance) = (spec, distance);
        }
        return best;
    }

    public void Dispose()
    {
        if (available)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }

    private List<SDL_CameraID> Ids()
    {
        if (!available)
            return [];
        using var cameras = SDL_GetCameras();
        List<SDL_CameraID> ids = [];
        if (cameras is not null)
            for (var i = 0; i < cameras.Count; i++)
                ids.Add(cameras[i]);
        return ids;
    }

    private sealed class Feed(SDL_Camera* camera, string name) : ICameraFeed
    {
        /// <summary>
        /// Null once disposed, which the members check before they pass it to SDL.
        /// </summary>
        private SDL_Camera* camera = camera;

        public string Name { get; } = name;

        /// <summary>A camera waiting for the player's permission plays once it is given.</summary>
        public bool IsPlaying =>
            camera != null
            && SDL_GetCameraPermissionState(camera) != SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;

        public CameraFrame? TakeFrame()
        {
            if (camera == null)
                return null;
            ulong stamp;
            // Does not wait: null means that no new picture has come since the last one, and the
            // caller asks again later.
            var frame = SDL_AcquireCameraFrame(camera, &stamp);
            if (frame == null)
                return null;
            // The nested finally blocks free the converted copy first and then return the frame,
            // also when the conversion throws. Frames that are kept back would use up the camera's
            // supply.
            try
            {
                // On a little-endian machine this format lies in memory as red, green, blue,
                // alpha, one byte each.
                var rgba = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
                if (rgba == null)
                    throw new IOException($"A camera picture cannot be read: {SDL_GetError()}");
                try
                {
                    var (width, height) = (rgba->w, rgba->h);
                    var bytes = new byte[width * height * 4];
                    // Rows are copied one by one because SDL may pad them, while the result is
                    // packed. With a width of 6 and a pitch of 32, row 1 is read at byte 32 and
                    // written at byte 24.
                    for (var row = 0; row < height; row++)
                        Marshal.Copy(
                            (nint)((byte*)rgba->pixels + row * rgba->pitch),
                            bytes,
                            row * width * 4,
                            width * 4
                        );
                    return new CameraFrame(bytes, width, height);
                }
                finally
                {
                    SDL_DestroySurface(rgba);
                }
            }
            finally
            {
                SDL_ReleaseCameraFrame(camera, frame);
            }
        }

        public void Dispose()
        {
            if (camera != null)
                SDL_CloseCamera(camera);
            // Makes a second Dispose harmless, and turns later calls into "not playing" and "no
            // picture".
            camera = null;
        }
    }
}
