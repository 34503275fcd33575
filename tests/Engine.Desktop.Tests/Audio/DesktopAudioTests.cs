/*
 * Opens the sound device once and checks whichever outcome the machine gives, so the one test
 * passes with or without audio hardware. The constructor resets the game loop and starts recording
 * the engine's log into _log; the branch without a device reads it for the single warning, the
 * other to see that nothing but plain messages came. Dispose detaches the recorder, because the
 * log event is static and outlives the test.
 */
namespace Engine.Desktop.Tests;

/// <summary>
/// The sound device as this machine has it: either a working service (two voices of one clip at once, pause, stop, a
/// loop that keeps streaming) or, without a device, one warning and the silent service. No window is needed; the tests
/// share the window tests' collection so that nothing else calls Raylib meanwhile.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopAudioTests : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = new();

    public DesktopAudioTests()
    {
        GameLoop.Reset();
        Log.MessageReceived += Record;
    }

    public void Dispose() => Log.MessageReceived -= Record;

    private void Record(string text, string stack, LogLevel level) => _log.Add((level, text));

    private static float[] Tone(float seconds)
    {
        var samples = new float[(int)(seconds * 44100)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.05f * MathF.Sin(2f * MathF.PI * 440f * i / 44100f);
        return samples;
    }

    /// <summary>
    /// Keeps calling Update on the service about every 10 ms of real time until the condition
    /// holds, then gives one last look when time is up. A check that expects false, like the
    /// loop's, waits out the whole period.
    /// </summary>
    private static bool Within(float seconds, Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            AudioOutput.service.Update();
            if (condition()) return true;
            Thread.Sleep(10);
        }
        return condition();
    }

    [Fact]
    public void The_sound_device_gives_a_working_service_or_one_warning_and_silence()
    {
        using (var audio = DesktopAudio.Open())
        {
            if (audio is null)
            {
                var warning = Assert.Single(_log, l => l.Level == LogLevel.Warning);
                Assert.EndsWith("the game runs without sound.", warning.Text);
                Assert.Same(SilentAudioService.Instance, AudioOutput.service);
                return;
            }
            var service = AudioOutput.service;
            Assert.True(service.IsAvailable);
            Assert.DoesNotContain(_log, l => l.Level != LogLevel.Message);

            var blip = new AudioClip("blip", 44100, Tone(0.08f));
            service.Load(blip);
            var first = service.Play(blip, 0.2f);
            var second = service.Play(blip, 0.2f, 1.5f);
            Assert.NotEqual(first, second);
            Assert.True(service.IsPlaying(first) && service.IsPlaying(second));
            service.Pause(first);
            // Only the second voice can end here: the first is paused, and a paused voice still
            // counts as playing long after its 0.08 seconds.
            Assert.True(Within(2f, () => !service.IsPlaying(second)), "a played clip never ended");
            Assert.True(service.IsPlaying(first));
            service.Stop(first);
            Assert.False(service.IsPlaying(first));
            // The stopped voice may be used again for this play, so the old handle must stay dead
            // while the new one is alive.
            var third = service.Play(blip, 0.2f);
            Assert.False(service.IsPlaying(first));
            Assert.True(service.IsPlaying(third));

            var loop = new AudioClip("loop", 44100, Tone(0.1f), loops: true);
            service.Load(loop);
            var music = service.Play(loop, 0.2f);
            Assert.False(Within(0.5f, () => !service.IsPlaying(music)), "a loop stopped by itself");
            service.Stop(music);
            Assert.False(service.IsPlaying(music));
        }
        Assert.Same(SilentAudioService.Instance, AudioOutput.service);
    }
}
