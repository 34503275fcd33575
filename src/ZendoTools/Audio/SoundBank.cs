using System.Collections.Concurrent;
using Engine;
using ZendoTools.Core;

namespace ZendoTools.Audio;

/// <summary>
/// The sounds and music loops the game plays by name, made from the recipes in the asset database and loaded into the
/// audio service. Nothing is synthesised for a service that plays nothing; music loops are made in the background (see
/// <see cref="MusicLoop"/>). A name that is not in the bank is reported once and then quietly ignored.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MusicLoop> _music = new(StringComparer.Ordinal);
    private readonly List<MusicLoop> _loading = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    // Effects rendered ahead of the bank (RenderAhead), taken by the next bank made in this world that plays sound.
    private static readonly ConcurrentDictionary<SoundRecipe, AudioClip> RenderedAhead = new();
    private static Task? _renderingAhead;

    static SoundBank() => WorldReset.Register(() =>
    {
        _renderingAhead = null;
        RenderedAhead.Clear();
    });

    public IReadOnlyCollection<string> SoundNames => _sounds.Keys;
    public IReadOnlyCollection<string> MusicNames => _music.Keys;

    /// <summary>Makes and loads every sound and music recipe registered now.</summary>
    public static SoundBank FromAssets(IAudioService service)
    {
        var bank = new SoundBank();
        bool render = service.IsAvailable;
        var recipes = AssetDatabase.FindAll<SoundRecipe>();
        var sounds = new Sound[recipes.Length];
        if (render) WaitForRenderingAhead();
        // The effects are made before the first frame; each render stands alone (its noise has its own seed), so they
        // are made side by side, and loaded in the recipes' order.
        Parallel.For(0, recipes.Length, i => sounds[i] = render && RenderedAhead.TryGetValue(recipes[i], out var clip) ? recipes[i].ToSound(clip) : recipes[i].ToSound(render));
        RenderedAhead.Clear();
        foreach (var sound in sounds) bank.Add(sound, service);
        foreach (var recipe in AssetDatabase.FindAll<MusicRecipe>()) bank.Add(MusicLoop.From(recipe, render), service);
        return bank;
    }

    /// <summary>
    /// Starts rendering the effects of every sound recipe registered now on worker threads, for the next bank that plays
    /// sound to take (it waits for them) instead of rendering them itself: start-up calls it as soon as the content is
    /// loaded, so they are made while the window opens. The recipes must not change meanwhile.
    /// </summary>
    public static void RenderAhead()
    {
        var recipes = AssetDatabase.FindAll<SoundRecipe>();
        _renderingAhead = Task.Run(() => Parallel.ForEach(recipes, recipe => RenderedAhead[recipe] = recipe.Render()));
    }

    // A bank without sound does not wait: what is rendered ahead then goes with the world.
    private static void WaitForRenderingAhead()
    {
        var rendering = _renderingAhead;
        _renderingAhead = null;
        try
        {
            rendering?.Wait();
        }
        catch (AggregateException e)
        {
            Log.Warning($"[Audio] The sounds rendered ahead failed ({e.InnerException?.Message}); they are rendered again.");
        }
    }

    /// <summary>True while a music loop is still being made.</summary>
    public bool IsLoading => _loading.Count > 0;

    public void Add(Sound sound, IAudioService service)
    {
        service.Load(sound.Clip);
        _sounds[sound.Name] = sound;
    }

    public void Add(AudioClip music, IAudioService service) => Add(MusicLoop.Ready(music), service);

    private void Add(MusicLoop loop, IAudioService service)
    {
        _music[loop.Name] = loop;
        if (loop.Clip is { } clip) service.Load(clip);
        else _loading.Add(loop);
    }

    /// <summary>Hands the loops finished since the last call to the service (once a frame); with <paramref name="wait"/> it waits for all of them.</summary>
    public void CollectLoops(IAudioService service, bool wait = false)
    {
        for (int i = _loading.Count - 1; i >= 0; i--)
            if (_loading[i].Collect(service, wait)) _loading.RemoveAt(i);
    }

    /// <summary>The sound of that name; none (reported the first time) when there is none.</summary>
    public Sound? Sound(string name)
    {
        if (_sounds.TryGetValue(name, out var sound)) return sound;
        ReportMissing("sound", name);
        return null;
    }

    /// <summary>The music loop of that name (its clip may still be on its way); none (reported the first time) when there is none.</summary>
    public MusicLoop? Music(string name)
    {
        if (_music.TryGetValue(name, out var loop)) return loop;
        ReportMissing("music loop", name);
        return null;
    }

    private void ReportMissing(string kind, string name)
    {
        if (_reported.Add(kind + "/" + name)) Log.Warning($"[Audio] There is no {kind} named '{name}' in the content; it stays silent.");
    }
}
