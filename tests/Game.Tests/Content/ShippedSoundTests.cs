using Engine;
using GameAudio;
using ZendoTools.Audio;

namespace Game.Tests.Content;

/// <summary>The game's own sounds and loops, rendered as at load and measured: every one the game names exists, none clips, each starts and ends cleanly.</summary>
public sealed class ShippedSoundTests : ContentTest
{
    private static readonly Lazy<Dictionary<string, AudioClip>> Rendered = new(RenderAll);

    // Rendered once for the class: the loops take a moment.
    private static Dictionary<string, AudioClip> RenderAll()
    {
        AssetLoader.LoadFolder(Path.Combine(ContentRoot, GameContent.AssetsFolder, "audio"));
        var sounds = AssetDatabase.FindAll<SoundRecipe>().Select(r => r.Render());
        var loops = AssetDatabase.FindAll<MusicRecipe>().AsParallel().Select(r => r.Render()).ToList();
        var clips = sounds.Concat(loops).ToDictionary(c => c.Name);
        AssetDatabase.Clear();
        return clips;
    }

    private static Dictionary<string, AudioClip> Clips => Rendered.Value;

    public static TheoryData<string> SoundNames => new(GameSounds.AllSounds);

    [Fact]
    public void Every_sound_and_loop_the_game_plays_is_in_the_content_and_the_content_loads_with_them()
    {
        foreach (var name in GameSounds.AllSounds.Concat(GameSounds.AllMusic)) Assert.True(Clips.ContainsKey(name), $"no recipe named {name}");
        LoadShipped();
        Assert.Equal(GameSounds.AllSounds.Length, All<SoundRecipe>().Count());
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void A_sound_effect_is_short_starts_at_once_and_dies_away_below_full_scale(string name)
    {
        var clip = Clips[name];
        var s = clip.Samples;
        float peak = SampleBuffer.Peak(s);
        Assert.InRange(peak, 0.2f, 0.5f);
        Assert.InRange(clip.Duration, 0.08f, 2.5f);
        int rate = clip.SampleRate;
        // Heard within 15 ms (a tenth of its peak), yet no click: it rises from silence over at least a millisecond.
        Assert.True(SampleBuffer.Peak(s.AsSpan(0, rate * 15 / 1000)) >= 0.1f * peak, $"{name} takes more than 15 ms to be heard");
        Assert.True(SampleBuffer.Peak(s.AsSpan(0, rate / 4000)) <= 0.5f * peak, $"{name} starts with a click");
        Assert.True(SampleBuffer.Peak(s.AsSpan(s.Length - rate / 50)) <= 0.01f * peak, $"{name} is cut off instead of dying away");
    }

    [Fact]
    public void The_loops_last_long_enough_not_to_tire_and_join_themselves_without_a_click()
    {
        foreach (var name in GameSounds.AllMusic)
        {
            var s = Clips[name].Samples;
            Assert.InRange(Clips[name].Duration, 10f, 60f);
            Assert.InRange(SampleBuffer.Peak(s), 0.2f, 0.5f);
            float largestStep = 0f;
            for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"{name} jumps where it joins itself");
        }
    }

    [Fact]
    public void The_busiest_moment_of_a_battle_stays_below_full_scale_at_the_default_volumes()
    {
        // A volley: every voice the caps allow of the shot, the hit and the death, each started as soon as its interval
        // lets it, the archer struck, over the loudest stretch of the battle loop.
        var settings = AudioSettings.Default;
        float effects = settings.EffectsVolume * settings.EffectsVolume, music = settings.MusicVolume * settings.MusicVolume;
        var loop = Clips[GameSounds.BattleMusic].Samples;
        var mix = new float[Clips[GameSounds.BattleMusic].SampleRate];
        AssetLoader.LoadFolder(Path.Combine(ContentRoot, GameContent.AssetsFolder, "audio"));
        foreach (var name in new[] { GameSounds.BowShot, GameSounds.ArrowHit, GameSounds.EnemyDeath, GameSounds.ArcherHurt })
        {
            var sound = AssetDatabase.Find<SoundRecipe>(name)!.ToSound(render: false);
            for (int voice = 0; voice < sound.MaxVoices; voice++)
            {
                int start = (int)(voice * sound.MinInterval * mix.Length);
                var samples = Clips[name].Samples;
                for (int i = 0; i < samples.Length && start + i < mix.Length; i++) mix[start + i] += effects * samples[i];
            }
        }
        int loudest = Enumerable.Range(0, loop.Length / mix.Length).MaxBy(i => SampleBuffer.Rms(loop.AsSpan(i * mix.Length, mix.Length)));
        for (int i = 0; i < mix.Length; i++) mix[i] += music * loop[loudest * mix.Length + i];
        Assert.True(SampleBuffer.Peak(mix) < 1f, $"the mix peaks at {SampleBuffer.Peak(mix):0.00}");
    }
}
