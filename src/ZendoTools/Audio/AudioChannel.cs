using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// What every channel shares: a volume, a mute and a pause, applied at once to the voices it runs. The gain a voice gets is
/// the volume squared (the middle of a volume slider then sounds about half as loud), or 0 while muted.
/// </summary>
public abstract class AudioChannel
{
    private float _volume;
    private bool _muted;
    private bool _paused;

    protected AudioChannel(IAudioService service, float volume)
    {
        Service = service ?? throw new ArgumentNullException(nameof(service));
        _volume = Math.Clamp(volume, 0f, 1f);
    }

    protected IAudioService Service { get; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == _volume) return;
            _volume = clamped;
            ApplyVolumes();
        }
    }

    /// <summary>Silences the channel without stopping it: music goes on in time and is heard again where it is.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (value == _muted) return;
            _muted = value;
            ApplyVolumes();
        }
    }

    /// <summary>Holds the channel's voices where they are until it is unpaused.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused) return;
            _paused = value;
            ApplyPause(value);
        }
    }

    /// <summary>The factor every voice's own volume is multiplied by.</summary>
    public float Gain => _muted ? 0f : _volume * _volume;

    /// <summary>Advances the channel by <paramref name="deltaSeconds"/> of real time.</summary>
    public abstract void Tick(float deltaSeconds);

    /// <summary>Stops every voice of the channel at once.</summary>
    public abstract void StopAll();

    /// <summary>Gives every running voice its volume after the channel's gain changed.</summary>
    protected abstract void ApplyVolumes();

    protected abstract void ApplyPause(bool paused);
}
