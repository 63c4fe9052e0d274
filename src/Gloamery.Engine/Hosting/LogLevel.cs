/*
 * Ranks a log message as information, a warning or an error.
 */
namespace Gloamery.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
