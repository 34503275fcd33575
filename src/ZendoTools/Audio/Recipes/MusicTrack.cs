using Engine;

namespace ZendoTools.Audio;

/// <summary>One part of a music loop: an instrument made of tone layers and the notes it plays, repeated to fill the loop.</summary>
[Serializable]
public sealed class MusicTrack
{
    internal List<ToneLayer> _layers = new();
    internal float _gain = 1f;
    internal string _pattern = "";

    internal NotePattern? Parsed(out string? problem) => NotePattern.Parse(_pattern, out problem);

    internal void Validate(AssetValidation validation, string path)
    {
        validation.Check(_layers.Count > 0, $"{path}.{nameof(_layers)}", "an instrument needs at least one layer");
        for (int i = 0; i < _layers.Count; i++) _layers[i].Validate(validation, $"{path}.{nameof(_layers)}[{i}]");
        validation.Check(_gain is >= 0f and <= 4f, $"{path}.{nameof(_gain)}", $"must be from 0 to 4, got {_gain}");
        if (Parsed(out var problem) is null) validation.Error($"{path}.{nameof(_pattern)}", problem!);
    }
}
