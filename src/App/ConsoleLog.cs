using Engine;

namespace Quiver;

/// <summary>Prints the engine's log to the console: messages to standard output, warnings and errors to standard error.</summary>
internal static class ConsoleLog
{
    public static void Attach() => Log.MessageReceived += Write;

    public static void Detach() => Log.MessageReceived -= Write;

    private static void Write(string text, string stackTrace, LogLevel level)
    {
        switch (level)
        {
            case LogLevel.Message:
                Console.Out.WriteLine(text);
                break;
            default:
                Console.Error.WriteLine($"[{level}] {text}");
                if (stackTrace.Length > 0) Console.Error.WriteLine(stackTrace);
                break;
        }
    }
}
