namespace Millhaven.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log, with the object that it is about and, for an exception, its stack.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "", object? Context = null)
{
    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The engine's log. It keeps nothing itself: files, consoles and tests listen to it.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    /// <summary>Raised when a developer's view of the log is to be emptied.</summary>
    public event Action? Cleared;

    public void Write(LogLevel level, string message, object? context = null) =>
        Written?.Invoke(new LogEntry(level, message, Context: context));

    public void Information(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, object? context = null)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}";
        var cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Written?.Invoke(new LogEntry(LogLevel.Exception, message, exception.StackTrace + cause, context));
    }

    public void Clear() => Cleared?.Invoke();

    /// <summary>Runs a callback whose failure must not stop the loop.</summary>
    public void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Exception(exception, subject);
        }
    }

    internal void GuardEach<T>(Roster<T> subjects, Action<T> callback) where T : class
    {
        foreach (var subject in subjects)
            Guard(subject, callback);
    }
}
