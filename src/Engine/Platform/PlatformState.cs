namespace Engine;

/// <summary>Puts the platform services' settings back to their start-up values when the engine resets.</summary>
internal static class PlatformState
{
    public static void Reset()
    {
        Application.Reset();
        Haptics.Reset();
        DisplaySettings.Reset();
    }
}
