/*
 * Checks which plays the sound effect channel accepts and which gain, pitch and pause state their
 * voices get. A test builds sounds with Named, plays them on a channel over a recording service,
 * and then reads the voices and calls recorded there. Play answers true only when a voice was
 * started; Tick both moves the time for the minimum interval and clears away voices that have
 * ended.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Audio;

namespace ZendoTools.Tests.Audio;

public sealed class SoundEffectChannelTests
{
    private const float Frame = 1f / 60f;
    private readonly RecordingAudioService _service = new();
    private readonly SoundEffectChannel _channel;

    public SoundEffectChannelTests() => _channel = new SoundEffectChannel(_service, volume: 1f);

    /// <summary>
    /// The defaults switch off the interval and the pitch variation, so that a test meets only the
    /// limit it sets itself. The clip has 441 samples at 44100 Hz, which is 10 ms.
    /// </summary>
    private static Sound Named(string name, int maxVoices = 3, float minInterval = 0f, float pitchVariation = 0f, bool ignoresPause = false)
        => new(new AudioClip(name, 44100, new float[441]), maxVoices, minInterval, pitchVariation, ignoresPause);

    [Fact]
    public void A_volley_beyond_the_cap_of_its_sound_is_dropped_until_a_voice_ends()
    {
        var shot = Named("shot", maxVoices: 3);
        var hit = Named("hit", maxVoices: 2);
        // ToList makes the five plays happen here and only once; the lazy query would otherwise
        // run them later, when it is compared.
        var played = Enumerable.Range(0, 5).Select(_ => _channel.Play(shot)).ToList();
        Assert.Equal(new[] { true, true, true, false, false }, played);
        Assert.True(_channel.Play(hit));
        Assert.Equal(3, _service.PlayingVoices("shot").Count());
        Assert.Equal(3, shot.PlayingVoices);

        // Ends the voice as the service would. It still counts against the cap of its sound until
        // the next Tick, so the play right after it is refused.
        _service.Voices[0].Playing = false;
        Assert.False(_channel.Play(shot));
        _channel.Tick(Frame);
        Assert.Equal(2, shot.PlayingVoices);
        Assert.True(_channel.Play(shot));
        // Two shots left, one new shot and one hit.
        Assert.Equal(4, _channel.VoiceCount);
    }

    [Fact]
    public void A_sound_does_not_start_again_within_its_minimum_interval()
    {
        // With a cap of 8 only the interval can refuse a play: 0.04 s is too early, while 0.04 +
        // 0.02 = 0.06 s is past the 0.05.
        var hit = Named("hit", maxVoices: 8, minInterval: 0.05f);
        Assert.True(_channel.Play(hit));
        Assert.False(_channel.Play(hit));
        _channel.Tick(0.04f);
        Assert.False(_channel.Play(hit));
        _channel.Tick(0.02f);
        Assert.True(_channel.Play(hit));
        Assert.Equal(2, _service.PlayingVoices("hit").Count());
    }

    [Fact]
    public void Volume_is_squared_into_the_gain_of_new_and_running_voices()
    {
        var hit = Named("hit");
        _channel.Play(hit, volume: 0.5f);
        _channel.Volume = 0.5f;
        // Only the channel volume is squared: 0.5 for this play times 0.5 * 0.5 gives 0.125.
        Assert.Equal(0.125f, _service.Voices[0].Volume, 5);
        _channel.Play(Named("click"));
        Assert.Equal(0.25f, _service.Voices[1].Volume, 5);

        // Values outside the range are clamped, here 7 to 1, and NaN becomes 0 so that it never
        // reaches a gain.
        _channel.Volume = 7f;
        Assert.Equal(1f, _channel.Volume);
        _channel.Volume = float.NaN;
        Assert.Equal(0f, _channel.Volume);
    }

    [Fact]
    public void Muting_silences_running_voices_drops_new_plays_and_unmuting_restores_the_volume()
    {
        var hit = Named("hit");
        _channel.Volume = 0.8f;
        _channel.Play(hit);
        _channel.Muted = true;
        Assert.Equal(0f, _service.Voices[0].Volume);
        Assert.False(_channel.Play(Named("click")));
        Assert.Single(_service.Voices);

        _channel.Muted = false;
        Assert.Equal(0.64f, _service.Voices[0].Volume, 5);
        Assert.True(_service.Voices[0].Playing);
    }

    [Fact]
    public void A_pause_holds_running_voices_and_drops_new_plays_except_for_sounds_that_ignore_it()
    {
        var death = Named("death");
        var click = Named("click", ignoresPause: true);
        _channel.Play(death);
        _channel.Play(click);
        _channel.Paused = true;
        Assert.Equal(new[] { true, false }, _service.Voices.Select(v => v.Paused));
        Assert.False(_channel.Play(Named("hit")));
        Assert.True(_channel.Play(Named("another click", ignoresPause: true)));

        _channel.Tick(Frame);
        // The held voice is not playing on, yet the Tick must not take it for an ended one;
        // otherwise the resume could not find it.
        Assert.Equal(3, _channel.VoiceCount);
        _channel.Paused = false;
        Assert.All(_service.Voices, v => Assert.False(v.Paused));
        // The click that ignores the pause is neither paused nor resumed, and the refused hit
        // leaves no call.
        Assert.Equal(new[] { "play death", "play click", "pause death", "play another click", "resume death" }, _service.Calls);
    }

    [Fact]
    public void Pitch_varies_within_its_bounds_without_drawing_from_the_games_random_numbers()
    {
        RandomNumbers.InitState(9);
        // Notes the first number after seed 9, then seeds again. Had any of the 16 plays drawn
        // from the same generator, the value read at the end would be a later one.
        float expected = RandomNumbers.value;
        RandomNumbers.InitState(9);
        var shot = Named("shot", maxVoices: 16, pitchVariation: 0.05f);
        for (int i = 0; i < 16; i++) _channel.Play(shot);
        Assert.All(_service.Voices, v => Assert.InRange(v.Pitch, 0.95f, 1.05f));
        // Being in range would also hold for a constant pitch of 1, so more than half of the
        // pitches must differ.
        Assert.True(_service.Voices.Select(v => v.Pitch).Distinct().Count() > 8);
        Assert.Equal(expected, RandomNumbers.value);
    }

    [Fact]
    public void Stopping_all_frees_the_voices_of_every_sound()
    {
        var shot = Named("shot", maxVoices: 1);
        _channel.Play(shot);
        _channel.StopAll();
        Assert.Equal(0, _channel.VoiceCount);
        Assert.False(_service.Voices[0].Playing);
        // With a cap of 1 this play succeeds only if StopAll gave the voice back at once, without
        // waiting for a Tick.
        Assert.True(_channel.Play(shot));
    }
}
