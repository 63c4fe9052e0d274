using System.Globalization;
using System.Text;

namespace Gloamery.Game.Core;

/// <summary>The error log with its file, and stopwatches for load times.</summary>
public static class LogUtils
{
    public static bool FileLogsDisabled
    {
        get => PerRun<State>.Value.FileLogsDisabled;
        set => PerRun<State>.Value.FileLogsDisabled = value;
    }

    /// <summary>The debug log is silent; a call marks a place to put a breakpoint.</summary>
    public static void Log(string text) { }

    public static void LogError(string text)
    {
        Engine.Hosting.Log.Error(text);
        if (!App.IsRunning || FileLogsDisabled)
            return;

        try
        {
            // As bytes, since writing text throws on the broken characters that an error may well be about.
            File.AppendAllBytes(
                Path.Combine(DataFolders.User, "log.txt"),
                Encoding.UTF8.GetBytes($"\n{Time.LocalNow} - {text}")
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Hosting.Log.Warning($"The error log could not be written: {failure.Message}");
        }
    }

    public static void StartTimer(string key)
    {
        Engine.Hosting.Log.Info($"TIMER Start {key}");
        var state = PerRun<State>.Value;
        state.StartTimeByKey[key] = Time.Real;
        state.LastKey = key;
    }

    /// <summary>Logs the time since a timer was started; without a key, the one started last.</summary>
    public static void StopTimer(string? key = null)
    {
        var state = PerRun<State>.Value;
        key = string.IsNullOrEmpty(key) ? state.LastKey : key;
        if (!state.StartTimeByKey.TryGetValue(key, out var start))
            throw new InvalidOperationException($"No timer set: {key}");
        Engine.Hosting.Log.Info(string.Create(CultureInfo.InvariantCulture, $"TIMER End {key}: {Time.Real - start}"));
    }

    private sealed class State
    {
        public Dictionary<string, double> StartTimeByKey { get; } = [];

        public string LastKey { get; set; } = "";

        public bool FileLogsDisabled { get; set; }
    }
}
