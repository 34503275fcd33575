namespace Engine.Tests.Animation;

/// <summary>Collects the warnings written to the engine log while it is alive.</summary>
internal sealed class LogRecorder : IDisposable
{
    public List<string> Warnings { get; } = new();

    public LogRecorder() => Log.MessageReceived += OnMessage;

    private void OnMessage(string text, string stackTrace, LogLevel level)
    {
        if (level == LogLevel.Warning) Warnings.Add(text);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
