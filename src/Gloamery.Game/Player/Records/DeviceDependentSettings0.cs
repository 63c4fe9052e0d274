using System.Globalization;

namespace Gloamery.Game.Player;

/// <summary>The settings that belong to this machine and never travel with the player's record.</summary>
public sealed class DeviceDependentSettings0
{
    public RenderManager.ImageQuality r_iq = RenderManager.ImageQuality.VERYHIGH;
    public bool r_vsc;
    public byte r_fr = 60;
    public bool r_fx;
    public string r_rs = "";
    public long il;
    public long sl;

    public RenderManager.ImageQuality ImageQuality
    {
        get => r_iq;
        set => r_iq = value;
    }
    public bool VSync
    {
        get => r_vsc;
        set => r_vsc = value;
    }
    public byte FrameRate
    {
        get => r_fr;
        set => r_fr = value;
    }
    public bool PostProcessingEffects
    {
        get => r_fx;
        set => r_fx = value;
    }
    public long InputLatencyInMilliseconds
    {
        get => il;
        set => il = value;
    }
    public long SoundLatencyInMilliseconds
    {
        get => sl;
        set => sl = value;
    }
    public float InputLatencyInSeconds
    {
        get => il / 1000f;
        set => il = (long)(value * 1000f);
    }
    public float SoundLatencyInSeconds => sl / 1000f;

    /// <summary>The chosen display mode; null when none was ever chosen or its text is damaged.</summary>
    public Resolution? Resolution
    {
        get =>
            r_rs.Split('x', '@').Select(Number).ToArray() is [> 0 and var width, > 0 and var height, >= 0 and var rate]
                ? new Resolution(width, height, rate)
                : null;
        set =>
            r_rs = value is var (width, height, rate)
                ? string.Create(CultureInfo.InvariantCulture, $"{width}x{height}@{rate}")
                : "";
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
