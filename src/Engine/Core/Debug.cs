namespace RoboSteps.Engine;

public enum LogType { Log, Warning, Error, Exception }

/// <summary>One line of the log stream.</summary>
public readonly record struct LogEntry(LogType Type, string Message, string StackTrace, double Time);

/// <summary>
/// The log stream. Every message goes to the subscribers of <see cref="LogMessageReceived"/>
/// (the developer console, the desktop's log file) and to a bounded in-memory tail that tests read.
/// </summary>
public static class Debug
{
    public const int TailSize = 2000;
    static readonly List<LogEntry> tail = new();

    /// <summary>message, stack trace, kind.</summary>
    public static event Action<string, string, LogType>? LogMessageReceived;

    /// <summary>Also write every line to the process's standard error (the desktop host turns this on).</summary>
    public static bool EchoToConsole;

    public static IReadOnlyList<LogEntry> Entries => tail;

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogException(Exception e) => Write(LogType.Exception, e.ToString());
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args));

    public static bool Contains(string fragment) => tail.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public static int Count(string fragment) => tail.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));
    public static void ClearTail() => tail.Clear();

    static void Write(LogType type, object? message)
    {
        string text = message?.ToString() ?? "Null";
        string stack = type is LogType.Error or LogType.Exception ? Environment.StackTrace : "";
        tail.Add(new LogEntry(type, text, stack, Time.unscaledTimeAsDouble));
        if (tail.Count > TailSize) tail.RemoveRange(0, tail.Count - TailSize);
        if (EchoToConsole) Console.Error.WriteLine($"[{type}] {text}");
        var handler = LogMessageReceived;
        if (handler == null) return;
        foreach (Action<string, string, LogType> h in handler.GetInvocationList())
        {
            try { h(text, stack, type); }
            catch (Exception e) { Console.Error.WriteLine("log subscriber failed: " + e.Message); }
        }
    }
}
