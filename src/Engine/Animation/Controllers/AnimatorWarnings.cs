namespace Engine;

/// <summary>Logs each animator complaint once per source and name, so a hundred animators of one controller warn once.</summary>
internal static class AnimatorWarnings
{
    private static readonly HashSet<(object? Source, string Name)> Seen = new();

    public static void Once(object? source, string name, string text)
    {
        if (Seen.Add((source, name))) Log.Warning(text);
    }

    public static void Reset() => Seen.Clear();
}
