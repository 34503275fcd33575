using Engine;

namespace ZendoTools.Audio;

/// <summary>Turns a music recipe into one seamless loop: every note of every track, tails wrapped to the start, the echo, then the peak level.</summary>
internal static class MusicRenderer
{
    public static AudioClip Render(MusicRecipe recipe)
    {
        int rate = ToneSynth.SampleRate;
        float stepSeconds = recipe.StepSeconds;
        int loopSteps = recipe.Steps;
        var loop = new float[Math.Max(1, (int)MathF.Round(loopSteps * stepSeconds * rate))];
        var scratch = Array.Empty<float>();
        int seed = SoundRenderer.StableHash(recipe.name);

        foreach (var track in recipe._tracks)
        {
            if (track.Parsed(out _) is not { } pattern) continue;
            for (int pass = 0; pass < loopSteps / pattern.Steps; pass++)
            {
                foreach (var note in pattern.Notes)
                {
                    int start = (int)MathF.Round((pass * pattern.Steps + note.Step) * stepSeconds * rate);
                    float gate = note.Length * stepSeconds;
                    foreach (var layer in track._layers)
                    {
                        int length = ToneSynth.Length(layer, gate);
                        if (scratch.Length < length) scratch = new float[length];
                        var span = scratch.AsSpan(0, length);
                        span.Clear();
                        float frequency = note.Frequency > 0f ? note.Frequency : layer._frequency;
                        ToneSynth.Add(layer, span, frequency, gate, track._gain * note.Velocity, seed++);
                        AddWrapped(loop, span, start);
                    }
                }
            }
        }
        if (recipe._echo is { IsOn: true } echo) ApplyEcho(loop, echo, 60f / recipe._tempo * rate);
        SampleBuffer.Normalize(loop, recipe._peak);
        return new AudioClip(recipe.name, rate, loop, loops: true);
    }

    private static void AddWrapped(float[] loop, ReadOnlySpan<float> sound, int start)
    {
        int at = start % loop.Length;
        foreach (var s in sound)
        {
            loop[at] += s;
            if (++at == loop.Length) at = 0;
        }
    }

    // The echo runs over the loop twice and keeps the second pass, whose repeats carry on from the end of the first:
    // that is the loop as it sounds once it has been playing for a while, and it joins itself without a seam.
    private static void ApplyEcho(float[] loop, Echo echo, float samplesPerBeat)
    {
        int delay = Math.Max(1, (int)MathF.Round(echo._delayBeats * samplesPerBeat));
        var line = new float[delay];
        var dry = (float[])loop.Clone();
        int at = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < loop.Length; i++)
            {
                float repeated = line[at];
                line[at] = dry[i] + echo._feedback * repeated;
                if (++at == delay) at = 0;
                if (pass == 1) loop[i] = dry[i] + echo._mix * repeated;
            }
        }
    }
}
