namespace Engine;

/// <summary>Writes log entries to the terminal: warnings and failures to the error stream, plain messages to the output stream.</summary>
internal sealed class ConsoleLogSink
{
    private readonly TextWriter? _output;
    private readonly TextWriter? _error;

    /// <summary>Null writers mean the process's current standard streams, looked up at each write.</summary>
    public ConsoleLogSink(TextWriter? output, TextWriter? error)
    {
        _output = output;
        _error = error;
    }

    public void Write(string text, string stackTrace, LogLevel level)
    {
        var writer = level == LogLevel.Warning || LogFormat.IsFailure(level) ? _error ?? Console.Error : _output ?? Console.Out;
        writer.WriteLine(LogFormat.Entry(text, stackTrace, level));
    }
}
