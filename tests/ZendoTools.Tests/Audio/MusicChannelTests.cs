/*
 * Checks how the music channel fades, crosses, pauses, mutes and stops its tracks, without real
 * sound or a running game. Each test calls Play or Stop on the channel, moves time on by hand
 * through Run or Tick, and reads the result from the voices and the call list of the recording
 * service. LevelOf gives the progress of a fade from 0 to 1, while the volume of a voice also
 * includes the fade curve and the squared channel volume.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Audio;

namespace ZendoTools.Tests.Audio;

public sealed class MusicChannelTests
{
    private readonly RecordingAudioService _service = new();
    private readonly MusicChannel _music;
    private readonly AudioClip _menu = Loop("menu");
    private readonly AudioClip _battle = Loop("battle");

    public MusicChannelTests() => _music = new MusicChannel(_service, volume: 1f);

    private static AudioClip Loop(string name) => new(name, 44100, new float[44100], loops: true);

    /// <summary>
    /// Fails unless exactly one voice of that name is playing, so a track started twice is caught
    /// here too.
    /// </summary>
    private RecordingAudioService.Voice Voice(string name) => Assert.Single(_service.PlayingVoices(name));

    private void Run(float seconds, float step = 0.1f)
    {
        // The margin of 1e-4 absorbs the rounding of repeated float additions, which could
        // otherwise add a tick: 0.5 seconds at 0.1 must be five ticks.
        for (float t = 0f; t < seconds - 1e-4f; t += step) _music.Tick(step);
    }

    [Fact]
    public void A_track_fades_in_and_then_plays_at_the_channel_gain()
    {
        _music.Volume = 0.5f;
        _music.Play(_menu, fadeSeconds: 1f);
        Assert.Equal(0f, Voice("menu").Volume);
        Run(0.5f);
        // The channel volume is squared, 0.5 * 0.5 = 0.25, and then scaled by the curve at half of
        // the fade.
        Assert.Equal(0.25f * MusicChannel.FadeCurve(0.5f), Voice("menu").Volume, 4);
        Run(1f);
        Assert.Equal(0.25f, Voice("menu").Volume, 4);
        Assert.Same(_menu, _music.Current);
    }

    [Fact]
    public void A_cross_fade_keeps_the_loudness_steady_and_stops_the_old_track_at_its_end()
    {
        _music.Play(_menu, fadeSeconds: 0f);
        _music.Play(_battle, fadeSeconds: 1f);
        // Nine ticks reach 0.9 of the one-second fade, so both voices still play. Loudness follows
        // the sum of the squared gains, which must stay at 1.
        for (int i = 0; i < 9; i++)
        {
            _music.Tick(0.1f);
            float power = Square(Voice("menu").Volume) + Square(Voice("battle").Volume);
            Assert.Equal(1f, power, 3);
        }
        Run(0.2f);
        Assert.Empty(_service.PlayingVoices("menu"));
        Assert.Equal(1f, Voice("battle").Volume, 4);
        Assert.Equal(1, _music.TrackCount);
        Assert.Contains("stop menu", _service.Calls);
    }

    [Fact]
    public void Asking_for_the_track_that_plays_changes_nothing()
    {
        _music.Play(_battle, fadeSeconds: 0f);
        _music.Play(_battle, fadeSeconds: 2f);
        Assert.Single(_service.Voices);
        Assert.Equal(1f, _music.LevelOf(_battle));
    }

    [Fact]
    public void Going_back_to_a_track_that_is_fading_out_brings_it_back_from_where_it_is()
    {
        _music.Play(_menu, fadeSeconds: 0f);
        _music.Play(_battle, fadeSeconds: 1f);
        Run(0.4f);
        _music.Play(_menu, fadeSeconds: 1f);
        // After 0.4 of a one-second fade the old track stands at 1 - 0.4 = 0.6 and turns round
        // there. Two voices in all mean that it was not started again.
        Assert.Equal(0.6f, _music.LevelOf(_menu), 3);
        Assert.Equal(2, _service.Voices.Count);
        // The same 0.4 seconds lift the menu from 0.6 to 1 and lower the battle from 0.4 to 0,
        // where its voice is stopped.
        Run(0.4f);
        Assert.Equal(1f, _music.LevelOf(_menu), 3);
        Assert.Equal(0f, _music.LevelOf(_battle));
        Assert.Empty(_service.PlayingVoices("battle"));
        Assert.Same(_menu, _music.Current);
    }

    [Fact]
    public void A_pause_holds_the_tracks_and_their_fade()
    {
        _music.Play(_menu, fadeSeconds: 0f);
        _music.Play(_battle, fadeSeconds: 1f);
        Run(0.3f);
        _music.Paused = true;
        Assert.All(_service.Voices, v => Assert.True(v.Paused));
        // Two seconds would finish the fade twice over if a paused channel let its ticks count;
        // the 0.7 seconds left are run only after the resume.
        Run(2f);
        Assert.Equal(0.3f, _music.LevelOf(_battle), 3);

        _music.Paused = false;
        Assert.All(_service.Voices.Where(v => v.Playing), v => Assert.False(v.Paused));
        Run(0.7f);
        Assert.Equal(1f, _music.LevelOf(_battle), 3);
    }

    [Fact]
    public void A_track_started_while_paused_waits_for_the_resume()
    {
        _music.Paused = true;
        _music.Play(_menu, fadeSeconds: 1f);
        Assert.True(Voice("menu").Paused);
        _music.Paused = false;
        Assert.False(Voice("menu").Paused);
    }

    [Fact]
    public void Muting_keeps_the_music_going_silently_and_unmuting_brings_it_back_where_it_is()
    {
        _music.Volume = 0.8f;
        _music.Play(_battle, fadeSeconds: 0f);
        _music.Muted = true;
        Assert.Equal(0f, Voice("battle").Volume);
        Run(1f);
        _music.Muted = false;
        Assert.Equal(0.64f, Voice("battle").Volume, 4);
        // The gain is 0.8 * 0.8 = 0.64. The exact list also shows that muting sends a volume of 0,
        // not a stop, and that ticks without a change send nothing.
        Assert.Equal(new[] { "play battle", "volume battle 0.64", "volume battle 0", "volume battle 0.64" }, _service.Calls);
    }

    [Fact]
    public void Stopping_fades_the_music_out_and_then_stops_it()
    {
        _music.Play(_battle, fadeSeconds: 0f);
        _music.Stop(fadeSeconds: 0.5f);
        // The current track is cleared at once, though its voice sounds on until the 0.5 seconds
        // have passed.
        Assert.Null(_music.Current);
        Run(0.3f);
        Assert.True(Voice("battle").Volume > 0f);
        Run(0.3f);
        Assert.Empty(_service.PlayingVoices("battle"));
        Assert.Equal(0, _music.TrackCount);
    }

    private static float Square(float x) => x * x;
}
