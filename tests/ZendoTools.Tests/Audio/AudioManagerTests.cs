/*
 * Drives the audio manager against a recording service and checks which clips, calls and volumes
 * reach it. Tests register small recipes in the asset database before they first read
 * AudioManager.Instance, then play by name and step frames. Loops may be made in the background,
 * so a test either waits for the bank or steps until loading ends.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Audio;

namespace ZendoTools.Tests.Audio;

public sealed class AudioManagerTests : WorldTest
{
    private readonly RecordingAudioService _service;

    // After the base constructor, whose reset puts the silent service back.
    public AudioManagerTests() => _service = RecordingAudioService.Install();

    private static void Sound(string name)
    {
        var recipe = Asset.CreateInstance<SoundRecipe>();
        recipe.name = name;
        recipe._layers.Add(new ToneLayer { _decay = 0.05f });
        AssetDatabase.Register(recipe);
    }

    private static void Loop(string name)
    {
        var recipe = Asset.CreateInstance<MusicRecipe>();
        recipe.name = name;
        recipe._tempo = 120f;
        recipe._tracks.Add(new MusicTrack { _layers = { new ToneLayer { _decay = 0.2f } }, _pattern = "C4 . E4 . G4 . E4 ." });
        AssetDatabase.Register(recipe);
    }

    /// <summary>
    /// Waiting for the loops here lets a test start its music at once, without polling the bank.
    /// </summary>
    private static AudioManager StartedWithLoopsMade()
    {
        var manager = AudioManager.Instance!;
        manager.Bank.CollectLoops(AudioOutput.service, wait: true);
        return manager;
    }

    [Fact]
    public void Sounds_are_played_by_name_and_an_unknown_name_is_reported_once()
    {
        Sound("Sound_Hit");
        var manager = AudioManager.Instance!;
        using var log = RecordLog();

        Assert.True(manager.PlaySound("Sound_Hit"));
        Assert.False(manager.PlaySound("Sound_Nope"));
        // The second request comes ten frames later, so the single warning shows that the name is
        // remembered beyond the frame it was first missed in.
        Step(10);
        Assert.False(manager.PlaySound("Sound_Nope"));
        Assert.Equal(new[] { "[Audio] There is no sound named 'Sound_Nope' in the content; it stays silent." }, log.At(LogLevel.Warning));
        // Only the known sound reached the service; the unknown name was turned down before it.
        Assert.Equal("play Sound_Hit", Assert.Single(_service.Calls));
        Assert.Contains(_service.Loaded, c => c.Name == "Sound_Hit" && c.Samples.Length > 0);
    }

    [Fact]
    public void Sounds_rendered_ahead_on_a_worker_are_the_ones_the_bank_loads_and_match_a_render_of_their_own()
    {
        Sound("Sound_Hit");
        Sound("Sound_Miss");
        // These reference samples are rendered separately and before the bank's, so the comparison
        // below also requires a recipe to render the same samples each time.
        var aheadOf = AssetDatabase.FindAll<SoundRecipe>().ToDictionary(r => r.name, r => r.Render().Samples);
        SoundBank.RenderAhead();

        var manager = AudioManager.Instance!;

        Assert.Equal(2, _service.Loaded.Count);
        Assert.All(_service.Loaded, clip => Assert.Equal(aheadOf[clip.Name], clip.Samples));
    }

    [Fact]
    public void A_loop_still_being_made_starts_with_its_fade_once_it_is_there()
    {
        Loop("Music_Battle");
        var manager = AudioManager.Instance!;
        manager.PlayMusic("Music_Battle", fadeSeconds: 0.5f);
        Assert.Equal("Music_Battle", manager.CurrentMusic);

        // Stepping lets the manager pick up the finished loop, and the sleep gives its making
        // time. The bound of 500 rounds of 10 ms keeps a loop that never finishes from hanging the
        // test.
        for (int i = 0; i < 500 && manager.Bank.IsLoading; i++)
        {
            Thread.Sleep(10);
            Step();
        }
        // Forty more frames outlast the 0.5 s fade, so the voice must have reached the full music
        // gain.
        Step(40);
        var voice = Assert.Single(_service.PlayingVoices("Music_Battle"));
        Assert.Equal(manager.Music.Gain, voice.Volume, 4);
        Assert.True(voice.Clip.Loops);
    }

    [Fact]
    public void Music_fades_on_real_time_while_the_game_is_frozen_and_the_engine_feeds_the_service_every_frame()
    {
        Loop("Music_Menu");
        Loop("Music_Battle");
        var manager = StartedWithLoopsMade();
        manager.PlayMusic("Music_Menu", fadeSeconds: 0f);
        Time.timeScale = 0f;
        manager.PlayMusic("Music_Battle", fadeSeconds: 1f);
        int updates = _service.Updates;
        // With the time scale at 0, a fade on game time would never move. The 61 frames cover the
        // 1 s fade and must bring exactly 61 service updates.
        Step(61);
        Assert.Equal(61, _service.Updates - updates);
        Assert.Empty(_service.PlayingVoices("Music_Menu"));
        Assert.Equal(1f, manager.Music.LevelOf(manager.Music.Current!));
    }

    [Fact]
    public void A_silent_service_gets_no_rendering_and_playing_allocates_nothing()
    {
        AudioOutput.service = null!;
        Sound("Sound_Hit");
        Loop("Music_Battle");
        var manager = AudioManager.Instance!;
        // With no service to play on, the registered loop is not rendered, so nothing is loading
        // even right after the start.
        Assert.False(manager.Bank.IsLoading);
        manager.PlayMusic("Music_Battle");
        manager.PlaySound("Sound_Hit");
        // These frames keep the one-off work of the first plays out of the measurement.
        Step(3);

        Allocations.None(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                manager.PlaySound("Sound_Hit");
                Step();
            }
        });
        Assert.Equal("Music_Battle", manager.CurrentMusic);
    }
}
