using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The audio service on Raylib's sound device. A one-shot clip becomes a Raylib sound with aliases, one per voice playing
/// at once, made as they are needed and reused; a looping clip becomes a stream that is fed from the clip's samples once a
/// frame, wrapping at its end. The stream buffers hold about a fifth of a second each, so a slow frame does not starve it.
/// </summary>
internal sealed unsafe class RaylibAudioService : IAudioService, IDisposable
{
    /// <summary>Frames in each half of a stream's buffer.</summary>
    public const int StreamFrames = 8192;

    private sealed class Slot
    {
        public Sound Alias;
        public AudioStream Stream;
        public float[]? Samples;
        public int Position;
        public bool IsStream;
        public bool Active;
        public bool Paused;
        public int Serial;
    }

    private sealed class LoadedClip
    {
        public Sound Source;
        public readonly List<int> Slots = new();
    }

    private readonly Dictionary<AudioClip, LoadedClip> _clips = new();
    private readonly List<Slot> _slots = new();
    private readonly float[] _wrap = GC.AllocateArray<float>(StreamFrames, pinned: true);
    private bool _disposed;

    public bool IsAvailable => true;

    public void Load(AudioClip clip)
    {
        if (_disposed || _clips.ContainsKey(clip) || clip.Samples.Length == 0) return;
        var loaded = new LoadedClip();
        if (clip.Loops)
        {
            var samples = GC.AllocateArray<float>(clip.Samples.Length, pinned: true);
            clip.Samples.CopyTo(samples, 0);
            var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
            loaded.Slots.Add(AddSlot(new Slot { IsStream = true, Stream = stream, Samples = samples }));
        }
        else
        {
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
                loaded.Source = Raylib.LoadSoundFromWave(wave);
            }
        }
        _clips[clip] = loaded;
    }

    public AudioVoice Play(AudioClip clip, float volume, float pitch = 1f)
    {
        if (_disposed || !_clips.TryGetValue(clip, out var loaded)) return AudioVoice.None;
        int index = clip.Loops ? loaded.Slots[0] : FreeSoundSlot(loaded);
        var slot = _slots[index];
        slot.Serial++;
        slot.Active = true;
        slot.Paused = false;
        if (slot.IsStream)
        {
            Raylib.StopAudioStream(slot.Stream);
            slot.Position = 0;
            Feed(slot);
            Raylib.SetAudioStreamVolume(slot.Stream, volume);
            Raylib.PlayAudioStream(slot.Stream);
        }
        else
        {
            Raylib.SetSoundVolume(slot.Alias, volume);
            Raylib.SetSoundPitch(slot.Alias, pitch);
            Raylib.PlaySound(slot.Alias);
        }
        return new AudioVoice(index, slot.Serial);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is not { } slot) return;
        if (slot.IsStream) Raylib.SetAudioStreamVolume(slot.Stream, volume);
        else Raylib.SetSoundVolume(slot.Alias, volume);
    }

    public void Pause(AudioVoice voice)
    {
        if (Find(voice) is not { Paused: false } slot) return;
        slot.Paused = true;
        if (slot.IsStream) Raylib.PauseAudioStream(slot.Stream);
        else Raylib.PauseSound(slot.Alias);
    }

    public void Resume(AudioVoice voice)
    {
        if (Find(voice) is not { Paused: true } slot) return;
        slot.Paused = false;
        if (slot.IsStream) Raylib.ResumeAudioStream(slot.Stream);
        else Raylib.ResumeSound(slot.Alias);
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is not { } slot) return;
        slot.Active = false;
        slot.Paused = false;
        if (slot.IsStream) Raylib.StopAudioStream(slot.Stream);
        else Raylib.StopSound(slot.Alias);
    }

    public bool IsPlaying(AudioVoice voice) => Find(voice) is { } slot && IsBusy(slot);

    public void Update()
    {
        if (_disposed) return;
        foreach (var slot in _slots)
            if (slot.IsStream && slot.Active && !slot.Paused) Feed(slot);
    }

    // Each processed half of the buffer takes the next stretch of the loop.
    private void Feed(Slot slot)
    {
        var samples = slot.Samples!;
        for (int half = 0; half < 2 && Raylib.IsAudioStreamProcessed(slot.Stream); half++)
        {
            if (slot.Position + StreamFrames <= samples.Length)
            {
                fixed (float* data = &samples[slot.Position]) Raylib.UpdateAudioStream(slot.Stream, data, StreamFrames);
                slot.Position = (slot.Position + StreamFrames) % samples.Length;
                continue;
            }
            for (int i = 0; i < StreamFrames; i++)
            {
                _wrap[i] = samples[slot.Position];
                if (++slot.Position == samples.Length) slot.Position = 0;
            }
            fixed (float* data = _wrap) Raylib.UpdateAudioStream(slot.Stream, data, StreamFrames);
        }
    }

    private bool IsBusy(Slot slot)
    {
        if (!slot.Active) return false;
        if (slot.IsStream || slot.Paused) return true;
        // A sound that ran out is no longer playing; the slot is free for the next voice.
        if (!Raylib.IsSoundPlaying(slot.Alias)) slot.Active = false;
        return slot.Active;
    }

    private int FreeSoundSlot(LoadedClip loaded)
    {
        foreach (int index in loaded.Slots)
            if (!IsBusy(_slots[index])) return index;
        int added = AddSlot(new Slot { Alias = Raylib.LoadSoundAlias(loaded.Source) });
        loaded.Slots.Add(added);
        return added;
    }

    private int AddSlot(Slot slot)
    {
        _slots.Add(slot);
        return _slots.Count - 1;
    }

    private Slot? Find(AudioVoice voice)
    {
        if (_disposed || !voice.IsSome || voice.Slot >= _slots.Count) return null;
        var slot = _slots[voice.Slot];
        return slot.Serial == voice.Serial ? slot : null;
    }

    /// <summary>Stops and frees every sound and stream; the device itself is closed by its owner.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var slot in _slots)
        {
            if (slot.IsStream) Raylib.UnloadAudioStream(slot.Stream);
            else Raylib.UnloadSoundAlias(slot.Alias);
        }
        foreach (var loaded in _clips.Values)
            if (!loaded.Slots.Any(i => _slots[i].IsStream)) Raylib.UnloadSound(loaded.Source);
        _slots.Clear();
        _clips.Clear();
    }
}
