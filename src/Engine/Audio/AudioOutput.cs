namespace Engine;

/// <summary>
/// The audio service the game plays through: silent until a backend installs a real one (the desktop window does when it
/// opens a sound device). The engine updates it once a frame; a reset of the engine puts the silent one back.
/// </summary>
public static class AudioOutput
{
    private static IAudioService _service = SilentAudioService.Instance;

    /// <summary>The service in use; setting none puts the silent one back.</summary>
    public static IAudioService service
    {
        get => _service;
        set => _service = value ?? SilentAudioService.Instance;
    }

    internal static void Tick() => _service.Update();

    internal static void Reset() => _service = SilentAudioService.Instance;
}
