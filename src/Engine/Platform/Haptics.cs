namespace Engine;

/// <summary>Haptic feedback: the game plays presets, the backend turns them into a vibration (or, on the desktop, a brief visual pulse).</summary>
public static class Haptics
{
    /// <summary>When off, <see cref="Play"/> does nothing.</summary>
    public static bool enabled { get; set; } = true;

    /// <summary>Raised for every preset played while haptics are on. A reset of the engine forgets the subscribers.</summary>
    public static event Action<HapticPreset>? Played;

    public static void Play(HapticPreset preset)
    {
        if (!enabled) return;
        Played?.Invoke(preset);
    }

    internal static void Reset()
    {
        enabled = true;
        Played = null;
    }
}
