using Engine;

namespace ZendoTools.Audio;

/// <summary>
/// The music channel: one looping track at a time, and cross-fades between tracks. A fade moves each track's level along
/// a straight line in time and plays it along a quarter sine, so the two tracks of a cross-fade keep the loudness steady.
/// Asking for a track that is fading out brings it back from where it is instead of starting it again. A pause holds the
/// tracks and their fades.
/// </summary>
public sealed class MusicChannel : AudioChannel
{
    private sealed class Track
    {
        public AudioClip Clip = null!;
        public AudioVoice Handle;
        public float Level;
        public float Target;
        public float Rate;
    }

    private const float LevelTolerance = 1e-4f;

    private readonly List<Track> _tracks = new(4);

    public MusicChannel(IAudioService service, float volume = 1f) : base(service, volume) { }

    /// <summary>The track playing or fading in; none when the music is stopped or fading out.</summary>
    public AudioClip? Current
    {
        get
        {
            foreach (var track in _tracks)
                if (track.Target > 0f) return track.Clip;
            return null;
        }
    }

    /// <summary>Tracks still heard, the ones fading out included.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>The level of a track from 0 (silent) to 1 (full) along its fade; 0 for a track that is not playing.</summary>
    public float LevelOf(AudioClip clip)
    {
        foreach (var track in _tracks)
            if (ReferenceEquals(track.Clip, clip)) return track.Level;
        return 0f;
    }

    /// <summary>Makes <paramref name="clip"/> the music, fading the others out and it in over <paramref name="fadeSeconds"/> (0 switches at once).</summary>
    public void Play(AudioClip clip, float fadeSeconds)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (ReferenceEquals(Current, clip)) return;
        Track? wanted = null;
        foreach (var track in _tracks)
        {
            if (ReferenceEquals(track.Clip, clip)) wanted = track;
            else FadeTo(track, 0f, fadeSeconds);
        }
        if (wanted is null)
        {
            wanted = new Track { Clip = clip, Handle = Service.Play(clip, 0f) };
            if (Paused) Service.Pause(wanted.Handle);
            _tracks.Add(wanted);
        }
        FadeTo(wanted, 1f, fadeSeconds);
        Apply(wanted);
        RemoveSilent();
    }

    /// <summary>Fades every track out over <paramref name="fadeSeconds"/> and then stops it.</summary>
    public void Stop(float fadeSeconds)
    {
        foreach (var track in _tracks) FadeTo(track, 0f, fadeSeconds);
        RemoveSilent();
    }

    public override void Tick(float deltaSeconds)
    {
        if (Paused) return;
        foreach (var track in _tracks)
        {
            if (track.Level == track.Target) continue;
            float step = track.Rate * deltaSeconds;
            track.Level = track.Level < track.Target
                ? MathF.Min(track.Target, track.Level + step)
                : MathF.Max(track.Target, track.Level - step);
            // Steps of a float do not add up exactly; a fade that ends within a hair of its target has ended.
            if (MathF.Abs(track.Level - track.Target) < LevelTolerance) track.Level = track.Target;
            Apply(track);
        }
        RemoveSilent();
    }

    public override void StopAll()
    {
        foreach (var track in _tracks) Service.Stop(track.Handle);
        _tracks.Clear();
    }

    protected override void ApplyVolumes()
    {
        foreach (var track in _tracks) Apply(track);
    }

    protected override void ApplyPause(bool paused)
    {
        foreach (var track in _tracks)
        {
            if (paused) Service.Pause(track.Handle);
            else Service.Resume(track.Handle);
        }
    }

    /// <summary>The volume a track at <paramref name="level"/> of its fade plays at, before the channel's gain.</summary>
    public static float FadeCurve(float level) => MathF.Sin(0.5f * MathF.PI * Math.Clamp(level, 0f, 1f));

    private static void FadeTo(Track track, float target, float seconds)
    {
        track.Target = target;
        if (seconds <= 0f)
        {
            track.Level = target;
            track.Rate = 0f;
        }
        else track.Rate = 1f / seconds;
    }

    private void Apply(Track track) => Service.SetVolume(track.Handle, Gain * FadeCurve(track.Level));

    private void RemoveSilent()
    {
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            var track = _tracks[i];
            if (track.Level > 0f || track.Target > 0f) continue;
            Service.Stop(track.Handle);
            _tracks.RemoveAt(i);
        }
    }
}
