using Engine;

namespace ZendoTools.Audio;

/// <summary>Turns a sound recipe into samples: its layers summed, normalised to the recipe's peak, the tail faded.</summary>
internal static class SoundRenderer
{
    private const float Tail = 0.01f;
    private const float FadeSeconds = 0.004f;

    public static AudioClip Render(SoundRecipe recipe)
    {
        var samples = new float[(int)MathF.Ceiling((recipe.Length + Tail) * ToneSynth.SampleRate)];
        int seed = StableHash(recipe.name);
        for (int i = 0; i < recipe._layers.Count; i++)
        {
            var layer = recipe._layers[i];
            ToneSynth.Add(layer, samples, layer._frequency, layer._attack + layer._decay + layer._hold, 1f, seed + i);
        }
        SampleBuffer.FadeOut(samples, (int)(FadeSeconds * ToneSynth.SampleRate));
        SampleBuffer.Normalize(samples, recipe._peak);
        return new AudioClip(recipe.name, ToneSynth.SampleRate, samples);
    }

    /// <summary>A hash of a name that is the same in every run (string.GetHashCode is not).</summary>
    public static int StableHash(string text)
    {
        unchecked
        {
            int hash = (int)2166136261;
            foreach (char c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
