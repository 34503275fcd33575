namespace Engine;

/// <summary>Severity of a log entry, in the engine's order.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Message = 3,
    Exception = 4,
}

/// <summary>The engine's log stream: code writes to it, subscribers (console, file, developer console) receive every entry.</summary>
public static class Log
{
    /// <summary>Raised for every entry with its text, its stack trace (may be empty) and its level.</summary>
    public static event Action<string, string, LogLevel>? MessageReceived;

    public static void Message(string text) => Write(text, "", LogLevel.Message);

    public static void Warning(string text) => Write(text, "", LogLevel.Warning);

    public static void Error(string text) => Write(text, "", LogLevel.Error);

    public static void Exception(Exception exception)
        => Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogLevel.Exception);

    /// <summary>Logs an assertion failure when the condition does not hold.</summary>
    public static void Assert(bool condition, string text)
    {
        if (!condition) Write(text, "", LogLevel.Assert);
    }

    private static void Write(string text, string stackTrace, LogLevel level)
    {
        var handlers = MessageReceived;
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<string, string, LogLevel>)handler)(text, stackTrace, level); }
            catch (System.Exception e) { Console.Error.WriteLine($"Log subscriber failed: {e.Message}"); }
        }
    }
}
