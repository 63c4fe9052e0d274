using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gloamery.Game.Player;

/// <summary>The settings that belong to this machine and never travel with the player's record.</summary>
public sealed class DeviceDependentSettings0
{
    /// <summary>Below this the game is hard to steer; none of the picture settings offers it.</summary>
    public const int LowestFrameRate = 30;

    /// <summary>No device is a second late; a longer latency was never measured by the calibration.</summary>
    public const long LongestLatencyInMilliseconds = 1000;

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

    /// <summary>
    /// Reads the stored text, or gives null when it is no record at all. A value that cannot be read, or that this
    /// game could never have stored, takes its default and is named to <paramref name="complain"/>; the other
    /// values stay as they are.
    /// </summary>
    public static DeviceDependentSettings0? Read(string text, Action<string> complain)
    {
        JsonObject? fields;
        try
        {
            fields = JsonNode.Parse(text.TrimStart('\uFEFF')) as JsonObject;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return null;
        }
        if (fields is null)
            return null;
        foreach (var (key, value) in fields.ToList())
            if (!Readable(key, value))
            {
                complain($"{key} = {value?.ToJsonString() ?? "null"} cannot be read");
                fields.Remove(key);
            }
        var settings = Json.Read<DeviceDependentSettings0>(fields.ToJsonString());
        settings.Repair(complain);
        return settings;
    }

    private static bool Readable(string key, JsonNode? value)
    {
        try
        {
            Json.Read<DeviceDependentSettings0>(new JsonObject { [key] = value?.DeepClone() }.ToJsonString());
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Repair(Action<string> complain)
    {
        var defaults = new DeviceDependentSettings0();
        if (!Enum.IsDefined(r_iq))
            r_iq = Replaced(nameof(r_iq), (int)r_iq, defaults.r_iq);
        if (r_fr < LowestFrameRate)
            r_fr = Replaced(nameof(r_fr), r_fr, defaults.r_fr);
        if (r_rs != "" && Resolution is null)
            r_rs = Replaced(nameof(r_rs), $"\"{r_rs}\"", defaults.r_rs);
        if (il is < 0 or > LongestLatencyInMilliseconds)
            il = Replaced(nameof(il), il, defaults.il);
        if (sl is < 0 or > LongestLatencyInMilliseconds)
            sl = Replaced(nameof(sl), sl, defaults.sl);

        T Replaced<T>(string key, object stored, T fallback)
        {
            complain(FormattableString.Invariant($"{key} = {stored} is out of range"));
            return fallback;
        }
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
