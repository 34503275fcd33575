/*
 * Collects what the engine logs between construction and Dispose, so a using block bounds the
 * lines of a case; until Dispose, the static event keeps adding to Lines.
 */
using Engine;

namespace Quiver.SaveFuzz;

/// <summary>The log lines of one case, with their levels.</summary>
internal sealed class CaseLog : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public CaseLog() => Log.MessageReceived += OnMessage;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level is LogLevel.Error or LogLevel.Exception).Select(l => l.Text);

    private void OnMessage(string text, string stack, LogLevel level) => Lines.Add((level, text));

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
