using Engine;

namespace ZendoTools.Audio;

/// <summary>A sound effect ready to play: its clip and the rules the effects channel keeps for it.</summary>
public sealed class Sound
{
    public Sound(AudioClip clip, int maxVoices = 3, float minInterval = 0.03f, float pitchVariation = 0f, bool ignoresPause = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (maxVoices < 1) throw new ArgumentOutOfRangeException(nameof(maxVoices), maxVoices, "A sound plays with at least one voice.");
        Clip = clip;
        MaxVoices = maxVoices;
        MinInterval = minInterval;
        PitchVariation = pitchVariation;
        IgnoresPause = ignoresPause;
    }

    public string Name => Clip.Name;
    public AudioClip Clip { get; }

    /// <summary>Voices of this sound that may play at once; a play beyond them is dropped, so a volley does not pile up.</summary>
    public int MaxVoices { get; }

    /// <summary>Seconds after a start during which the sound does not start again; identical starts close together would add up in phase.</summary>
    public float MinInterval { get; }

    /// <summary>Each play's pitch is 1 ± up to this, so repeats sound alive rather than mechanical.</summary>
    public float PitchVariation { get; }

    /// <summary>Plays and keeps playing while its channel is paused (the clicks of a pause screen).</summary>
    public bool IgnoresPause { get; }

    /// <summary>Voices of this sound the channel has running now.</summary>
    public int PlayingVoices { get; internal set; }

    /// <summary>Channel time of the latest start; negative infinity before the first.</summary>
    internal double LastStartedAt { get; set; } = double.NegativeInfinity;

    public override string ToString() => Name;
}
