/*
 * Renders small recipes built in code and measures the samples they give. Sound wraps layers into
 * a one-shot effect, Loop wraps one instrument and a pattern into a music loop, and each test
 * calls Render and looks at peaks, lengths or neighbouring samples. No audio service takes part.
 */
using Engine;
using ZendoTools.Audio;

namespace ZendoTools.Tests.Audio;

/// <summary>What every synthesised sound must be: at its peak level, silent at both ends, the same every time; loops without a seam.</summary>
public sealed class SynthesisTests
{
    private static SoundRecipe Sound(params ToneLayer[] layers)
    {
        var recipe = Asset.CreateInstance<SoundRecipe>();
        recipe.name = "Test";
        recipe._layers.AddRange(layers);
        recipe._peak = 0.4f;
        return recipe;
    }

    /// <summary>
    /// At 120 beats a minute and two steps a beat, a step lasts 60 / 120 / 2 = 0.25 s.
    /// </summary>
    private static MusicRecipe Loop(string pattern, ToneLayer instrument, Echo? echo = null)
    {
        var recipe = Asset.CreateInstance<MusicRecipe>();
        recipe.name = "Loop";
        recipe._tempo = 120f;
        recipe._stepsPerBeat = 2;
        recipe._echo = echo;
        recipe._tracks.Add(new MusicTrack { _layers = { instrument }, _pattern = pattern });
        return recipe;
    }

    /// <summary>
    /// Taken from the enum itself, so a waveform added later is tested without a change here.
    /// </summary>
    public static TheoryData<Waveform> Waves => new(Enum.GetValues<Waveform>());

    [Theory]
    [MemberData(nameof(Waves))]
    public void A_sound_reaches_its_peak_level_and_starts_and_ends_in_silence(Waveform wave)
    {
        var clip = Sound(new ToneLayer { _wave = wave, _frequency = 300f, _glide = 1.5f, _lowpass = 3000f, _decay = 0.15f, _vibratoRate = 6f, _vibratoDepth = 0.3f, _modRatio = 2f, _modIndex = 2f }).Render();
        Assert.Equal(0.4f, SampleBuffer.Peak(clip.Samples), 4);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        // The first sample only has to be close to zero, but the last must be exactly zero, so
        // that the clip does not end in a click.
        Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.InRange(clip.Duration, 0.2f, 0.22f);
    }

    [Fact]
    public void Delayed_layers_start_late_and_a_render_is_the_same_every_time()
    {
        var recipe = Sound(new ToneLayer { _wave = Waveform.Noise, _decay = 0.05f }, new ToneLayer { _delay = 0.2f, _decay = 0.05f });
        var first = recipe.Render();
        // Compares sample by sample; the noise layer passes only if its random values are the same
        // for each render.
        Assert.Equal(first.Samples, recipe.Render().Samples);
        // By 0.11 s the noise has died away and the second layer waits until 0.2 s, so the stretch
        // up to 0.19 s must be exactly silent.
        int quietFrom = (int)(0.11f * first.SampleRate), quietTo = (int)(0.19f * first.SampleRate);
        Assert.Equal(0f, SampleBuffer.Peak(first.Samples.AsSpan(quietFrom, quietTo - quietFrom)));
        Assert.True(SampleBuffer.Peak(first.Samples.AsSpan(quietTo + 500, 2000)) > 0.05f);
    }

    [Fact]
    public void A_loop_lasts_its_steps_and_a_note_ringing_past_its_end_comes_back_at_its_start()
    {
        // The note falls on the last of eight steps, from 1.75 s to 2 s, and its release rings on
        // past the end of the loop.
        var pluck = new ToneLayer { _wave = Waveform.Triangle, _frequency = 220f, _decay = 0.8f, _release = 0.3f };
        var clip = Loop(". . . . . . . A3", pluck).Render();
        Assert.True(clip.Loops);
        Assert.Equal(2f * clip.SampleRate, clip.Samples.Length);
        // The rests at the start would be silent if the tail were cut off, so sound here is the
        // tail folded back. Half a second in, it must be gone.
        Assert.True(SampleBuffer.Peak(clip.Samples.AsSpan(0, 2000)) > 0.05f);
        Assert.True(SampleBuffer.Peak(clip.Samples.AsSpan(clip.SampleRate / 2, 2000)) < 1e-6f);
        Assert.Equal(0.5f, SampleBuffer.Peak(clip.Samples), 4);
    }

    [Fact]
    public void A_loop_with_echo_joins_itself_as_smoothly_as_it_runs()
    {
        var pad = new ToneLayer { _wave = Waveform.Triangle, _attack = 0.2f, _decay = 0.3f, _sustain = 0.6f, _release = 0.4f, _lowpass = 1500f };
        var clip = Loop("A3+C4+E4 - - - F3+A3+C4 - - -", pad, new Echo { _delayBeats = 0.75f, _feedback = 0.5f, _mix = 0.5f }).Render();
        var s = clip.Samples;
        float largestStep = 0f;
        // The largest jump between neighbours inside the clip is the measure for the seam, which
        // is the jump from the last sample back to the first.
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"the seam jumps {MathF.Abs(s[0] - s[^1])}, more than any step inside ({largestStep})");
    }
}
