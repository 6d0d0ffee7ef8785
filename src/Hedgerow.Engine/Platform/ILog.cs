/*
 * Funnels log lines of three severities into one Write method, the only member an implementation
 * has to supply.
 */
namespace Hedgerow.Engine.Platform;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>The platform log: information, warning and error lines.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// Extensions bind at compile time, so an implementation can change these shorthands only through
/// Write.
/// </summary>
public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Information, message);

    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);

    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}
