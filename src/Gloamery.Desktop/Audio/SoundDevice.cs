using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Gloamery.Desktop.Audio;

/// <summary>
/// Plays a mixer through the system's default output, following it from one device to the next. Without any
/// device it does nothing, and the mixer keeps time by itself until one is plugged in.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockFrames = 256;
    private const int FrameBytes = 2 * sizeof(float);

    /// <summary>What the system is taken to hold in reserve beyond the sound it last asked for.</summary>
    private const double ReserveSeconds = 0.02;

    private readonly Mixer mixer;
    private readonly float[] block = new float[BlockFrames * 2];
    private readonly bool hasSubsystem;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private long lastRequestAt;
    private int dropouts;

    public SoundDevice(Mixer mixer)
    {
        this.mixer = mixer;
        self = GCHandle.Alloc(this);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        hasSubsystem = SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Open();
        if (!IsOpen)
            Log.Warning($"There is no sound device, so the game runs silently: {SDL3.SDL_GetError()}");
    }

    public bool IsOpen => stream is not null;

    /// <summary>How often the device was fed so late that it must have run dry.</summary>
    public int Dropouts => Volatile.Read(ref dropouts);

    public void Handle(in SDL_Event received)
    {
        if (received.Type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_ADDED && !IsOpen)
            Open();
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;
        if (IsOpen)
            SDL3.SDL_DestroyAudioStream(stream);
        if (hasSubsystem)
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRequest(nint device, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll) =>
        ((SoundDevice)GCHandle.FromIntPtr(device).Target!).Feed(stream, bytesNeeded / FrameBytes);

    private void Open()
    {
        if (!hasSubsystem)
            return;
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        stream = SDL3.SDL_OpenAudioDeviceStream(
            SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &OnRequest,
            GCHandle.ToIntPtr(self)
        );
        if (IsOpen)
            SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    private void Feed(SDL_AudioStream* target, int frames)
    {
        var requestedAt = Stopwatch.GetTimestamp();
        for (var left = frames; left > 0; left -= BlockFrames)
        {
            var count = Math.Min(left, BlockFrames);
            mixer.Pull(block.AsSpan(0, count * 2));
            fixed (float* samples = block)
                SDL3.SDL_PutAudioStreamData(target, (nint)samples, count * FrameBytes);
        }

        var allowed = (double)frames / Mixer.SampleRate + ReserveSeconds;
        if (lastRequestAt != 0 && Stopwatch.GetElapsedTime(lastRequestAt).TotalSeconds > allowed)
            Interlocked.Increment(ref dropouts);
        lastRequestAt = requestedAt;
    }
}
