using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The sound device of a desktop run. Opening it installs a Raylib audio service as the engine's; when there is no device
/// (a server, CI, a machine without sound) it says so in one warning and the game goes on silently. Closing it puts the
/// silent service back.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private const string BackendLabel = "Backend:";
    private const string NullBackend = "| Null";

    private readonly RaylibAudioService _service;
    private bool _disposed;

    private DesktopAudio(RaylibAudioService service)
    {
        _service = service;
        AudioOutput.service = service;
    }

    /// <summary>Opens the default sound device; none (after one warning) when there is none to open.</summary>
    public static DesktopAudio? Open()
    {
        var said = RaylibLogCapture.During(() => AlsaErrorSilencer.During(Raylib.InitAudioDevice));
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs without sound.");
            return null;
        }
        var backend = BackendOf(said);
        // With no device at all, miniaudio falls back to a stand-in that takes the sound and plays it nowhere.
        if (backend.EndsWith(NullBackend, StringComparison.Ordinal))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("No sound device was found (only a silent stand-in); the game runs without sound.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(RaylibAudioService.StreamFrames);
        Log.Message($"[Audio] Sound device open: {backend}");
        return new DesktopAudio(new RaylibAudioService());
    }

    // Raylib names it in a line such as "    > Backend:       miniaudio | PulseAudio".
    private static string BackendOf(IReadOnlyList<string> lines)
    {
        foreach (var line in lines)
        {
            int at = line.IndexOf(BackendLabel, StringComparison.Ordinal);
            if (at >= 0) return line[(at + BackendLabel.Length)..].Trim();
        }
        return "an unnamed backend";
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(AudioOutput.service, _service)) AudioOutput.service = SilentAudioService.Instance;
        _service.Dispose();
        Raylib.CloseAudioDevice();
    }
}
