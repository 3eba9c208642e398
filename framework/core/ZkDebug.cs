/*
 * Puts one debug switch in front of the engine's log and a few debugging aids. The logging
 * overloads differ only in level, context and formatting, and meet in Write, which checks the
 * switch, builds the text and passes it on. The switch and its subscribers live in the current
 * engine's shared state, so an engine must exist before they are used. SetDebug changes the switch
 * and tells the subscribers.
 */
using System.Diagnostics;

namespace Zorvik.Core.Runtime;

/// <summary>The front end of the engine's log, which drops everything while debug mode is off.</summary>
public static class ZkDebug
{
    /// <summary>
    /// A new subscriber is not told the current state; it hears only of later SetDebug calls.
    /// </summary>
    public static event Action<bool> OnDebugStateSet
    {
        add => State.OnSet += value;
        remove => State.OnSet -= value;
    }

    public static bool IsDebug => State.IsDebug;

    private static RunState State => GameEngine.Current.Shared<RunState>();

    /// <summary>
    /// Null changes nothing and notifies nobody, while setting the value it already has still
    /// raises the event.
    /// </summary>
    public static void SetDebug(bool? value)
    {
        if (value is not { } isDebug)
            return;

        // Set before the event, so that a handler reading IsDebug sees the new value.
        State.IsDebug = isDebug;
        State.OnSet?.Invoke(isDebug);
    }

    public static void Log(object? message) => Write(LogLevel.Information, null, message);

    /// <summary>
    /// The compiler prefers this overload when the only argument after the text is an
    /// IDestructible, so the text is not formatted and a "{0}" in it stays as written.
    /// </summary>
    public static void Log(string message, IDestructible context) => Write(LogLevel.Information, context, message);

    /// <summary>
    /// A lone string also lands here, with no values, and is logged unchanged. Log("{0} of {1}", 2,
    /// 5) writes "2 of 5".
    /// </summary>
    public static void Log(string format, params object?[]? values) =>
        Write(LogLevel.Information, null, format, values);

    public static void Log(IDestructible context, string format, params object?[]? values) =>
        Write(LogLevel.Information, context, format, values);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, null, message);

    public static void LogWarning(string message, IDestructible context) => Write(LogLevel.Warning, context, message);

    public static void LogWarning(string format, params object?[]? values) =>
        Write(LogLevel.Warning, null, format, values);

    public static void LogWarning(IDestructible context, string format, params object?[]? values) =>
        Write(LogLevel.Warning, context, format, values);

    public static void LogError(object? message) => Write(LogLevel.Error, null, message);

    public static void LogError(string message, IDestructible context) => Write(LogLevel.Error, context, message);

    public static void LogError(string format, params object?[]? values) =>
        Write(LogLevel.Error, null, format, values);

    public static void LogError(IDestructible context, string format, params object?[]? values) =>
        Write(LogLevel.Error, context, format, values);

    /// <summary>
    /// Hands the engine the exception itself, whereas LogError would pass on only its text.
    /// </summary>
    public static void LogException(Exception exception, IDestructible? context = null)
    {
        if (IsDebug)
            GameEngine.Current.Log.Exception(exception, context);
    }

    public static void DrawRay(Vector3 start, Vector3 dir) => DrawRay(start, dir, Color.White);

    /// <summary>Shows a line in the world for a frame.</summary>
    public static void DrawRay(Vector3 start, Vector3 dir, Color color)
    {
        if (!IsDebug)
            return;

        var ray = new SceneObject("Debug ray");
        var material = new Material { Tint = color, Unlit = true };
        // The length of dir counts: from (1, 0, 0) with dir (0, 2, 0), the line ends at (1, 2, 0).
        ray.Add(new LineRenderer { Material = material, Points = { start, start + dir } });
        // Detached, so that the caller need not wait for the frame in which the line is shown.
        ray.Engine.Waits.Detach(DestroyOnceDrawn(ray));
    }

    /// <summary>Stops in the debugger, if one is attached.</summary>
    public static void Break()
    {
        if (IsDebug && Debugger.IsAttached)
            Debugger.Break();
    }

    /// <summary>Empties the developer's view of the log, in debug mode or not.</summary>
    public static void Clear() => GameEngine.Current.Log.Clear();

    private static async Task DestroyOnceDrawn(SceneObject ray)
    {
        await ray.Engine.Waits.NextFrame();
        ray.Destroy();
    }

    private static void Write(LogLevel level, object? context, object? message, object?[]? values = null)
    {
        if (!IsDebug)
            return;

        // Without values the text is no format, so it may hold braces.
        var text = message?.ToString() ?? "";
        GameEngine.Current.Log.Write(level, values is { Length: > 0 } ? string.Format(text, values) : text, context);
    }

    private sealed class RunState
    {
        /// <summary>
        /// Starts on, so messages logged before the first SetDebug call are written.
        /// </summary>
        public bool IsDebug { get; set; } = true;

        public Action<bool>? OnSet { get; set; }
    }
}
