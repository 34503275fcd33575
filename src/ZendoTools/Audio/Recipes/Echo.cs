using Engine;

namespace ZendoTools.Audio;

/// <summary>A feedback echo over a music loop: each repeat comes a delay later and quieter by the feedback.</summary>
[Serializable]
public sealed class Echo
{
    /// <summary>Beats between repeats; 0 means no echo.</summary>
    internal float _delayBeats = 0f;
    internal float _feedback = 0.35f;

    /// <summary>How loud the repeats are against the dry sound.</summary>
    internal float _mix = 0.3f;

    internal bool IsOn => _delayBeats > 0f && _mix > 0f;

    internal void Validate(AssetValidation validation, string path)
    {
        validation.Check(_delayBeats is >= 0f and <= 8f, $"{path}.{nameof(_delayBeats)}", $"must be from 0 to 8 beats, got {_delayBeats}");
        validation.Check(_feedback is >= 0f and <= 0.9f, $"{path}.{nameof(_feedback)}", $"must be from 0 to 0.9, got {_feedback}");
        validation.Check(_mix is >= 0f and <= 1f, $"{path}.{nameof(_mix)}", $"must be from 0 to 1, got {_mix}");
    }
}
