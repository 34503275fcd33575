using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// A music loop of the bank. Synthesising a loop takes a moment, so it is done on a worker thread while the game starts;
/// the clip is handed to the audio service on the main thread once it is there.
/// </summary>
public sealed class MusicLoop
{
    private Task<AudioClip>? _rendering;

    private MusicLoop(string name, AudioClip? clip, Task<AudioClip>? rendering)
    {
        Name = name;
        Clip = clip;
        _rendering = rendering;
    }

    public string Name { get; }

    /// <summary>The loop, loaded into the service; none while it is still being made.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>A loop rendered in the background when <paramref name="render"/>, else at once as an empty clip that only carries the name.</summary>
    internal static MusicLoop From(MusicRecipe recipe, bool render)
        => render ? new MusicLoop(recipe.name, null, Task.Run(recipe.Render)) : new MusicLoop(recipe.name, recipe.ToClip(false), null);

    internal static MusicLoop Ready(AudioClip clip) => new(clip.Name, clip, null);

    /// <summary>Takes the finished render into the service; true once the loop is ready. With <paramref name="wait"/> it waits for the render.</summary>
    internal bool Collect(IAudioService service, bool wait = false)
    {
        if (Clip is not null) return true;
        if (_rendering is not { } rendering || (!wait && !rendering.IsCompleted)) return false;
        _rendering = null;
        try
        {
            Clip = rendering.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Log.Error($"[Audio] The music loop '{Name}' could not be made: {e.Message}; it stays silent.");
            Clip = new AudioClip(Name, ToneSynth.SampleRate, Array.Empty<float>(), loops: true);
        }
        service.Load(Clip);
        return true;
    }
}
