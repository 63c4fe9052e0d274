namespace Gloamery.Engine.Hosting;

/// <summary>The platform log of the running app. Off the main thread, warnings and errors go to standard error.</summary>
public static class Log
{
    public static event Action<LogLevel, string> Written
    {
        add => PerRun<Listeners>.Value.All += value;
        remove => PerRun<Listeners>.Value.All -= value;
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Error(Exception failure) => Write(LogLevel.Error, failure.ToString());

    /// <summary>Runs a callback whose failure must be logged and must not reach its caller.</summary>
    public static void Guard(Action? callback) => Guard(static callback => callback?.Invoke(), callback);

    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception failure)
        {
            Error(failure);
        }
    }

    private static void Write(LogLevel level, string text)
    {
        if (App.IsRunning && PerRun<Listeners>.Value.All is { } listeners)
            listeners(level, text);
        else if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {text}");
    }

    private sealed class Listeners
    {
        public Action<LogLevel, string>? All;
    }
}
