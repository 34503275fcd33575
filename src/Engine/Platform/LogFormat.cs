using System.Text;

namespace Engine;

/// <summary>How the console and file sinks write an entry: a level label, the text, then the stack trace indented.</summary>
internal static class LogFormat
{
    public static string Label(LogLevel level) => level switch
    {
        LogLevel.Error => "ERROR",
        LogLevel.Assert => "ASSERT",
        LogLevel.Warning => "WARNING",
        LogLevel.Message => "INFO",
        LogLevel.Exception => "EXCEPTION",
        _ => level.ToString().ToUpperInvariant(),
    };

    /// <summary>True for the levels that mean something went wrong.</summary>
    public static bool IsFailure(LogLevel level) => level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception;

    /// <summary>"[LEVEL] text" followed by the stack trace lines, each indented; no trailing line break.</summary>
    public static string Entry(string text, string stackTrace, LogLevel level)
    {
        // Most entries have no stack trace: one string, without a builder growing.
        if (string.IsNullOrWhiteSpace(stackTrace)) return string.Concat("[", Label(level), "] ", text);
        var line = new StringBuilder().Append('[').Append(Label(level)).Append("] ").Append(text);
        if (!string.IsNullOrWhiteSpace(stackTrace))
        {
            foreach (var frame in stackTrace.Split('\n'))
            {
                var trimmed = frame.TrimEnd('\r');
                if (trimmed.Length > 0) line.Append('\n').Append("    ").Append(trimmed.TrimStart());
            }
        }
        return line.ToString();
    }
}
