namespace Stage;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One logged message, with the object it concerns when there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, Exception? Exception);

/// <summary>The engine's log: messages go to every listener, and to standard error unless muted.</summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static int s_errorCount;

    /// <summary>Every message, as it is logged.</summary>
    public static event Action<LogEntry>? Logged;

    /// <summary>Whether messages are also written to standard error.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The lowest level written to standard error.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Errors and exceptions logged since the process started.</summary>
    public static int ErrorCount => Volatile.Read(ref s_errorCount);

    public static void Info(object? message, object? context = null) => Write(LogLevel.Info, message, context, null);

    public static void Warning(object? message, object? context = null) => Write(LogLevel.Warning, message, context, null);

    public static void Error(object? message, object? context = null) => Write(LogLevel.Error, message, context, null);

    /// <summary>An error whose text says what failed, with the exception that caused it kept beside the text.</summary>
    public static void Error(object? message, Exception cause, object? context = null) => Write(LogLevel.Error, message, context, cause);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception);

    private static void Write(LogLevel level, object? message, object? context, Exception? exception)
    {
        var text = message?.ToString() ?? "Null";
        var where = context switch
        {
            null => null,
            SceneObject obj => obj.Path,
            Component c => c.Owner is null ? c.GetType().Name : $"{c.Owner.Path} ({c.GetType().Name})",
            _ => context.ToString(),
        };
        if (level == LogLevel.Error)
        {
            Interlocked.Increment(ref s_errorCount);
        }
        var entry = new LogEntry(level, text, where, exception);
        lock (Gate)
        {
            if (WriteToConsole && level >= ConsoleLevel)
            {
                var prefix = level switch
                {
                    LogLevel.Warning => "warning: ",
                    LogLevel.Error => "error: ",
                    _ => string.Empty,
                };
                var line = where is null ? $"{prefix}{text}" : $"{prefix}{text} [{where}]";
                Console.Error.WriteLine(line);
                if (exception?.StackTrace is { } trace)
                {
                    Console.Error.WriteLine(trace);
                }
            }
            Logged?.Invoke(entry);
        }
    }
}
