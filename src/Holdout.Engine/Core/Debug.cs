namespace Holdout.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Messages go to every attached sink; the host attaches a file sink.</summary>
public static class Debug
{
    /// <summary>Raised for every message; tests subscribe to observe what was logged.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "null";
        MessageLogged?.Invoke(level, text);
    }
}
