using Engine;
using ZendoTools.Audio;

// Renders the sound and music recipes of a content folder the way the game does at load, prints what each one measures
// (length, peak, loudness, attack, the jump where a loop joins itself) and writes each as a WAV file to listen to.
// Exit 0 when every recipe rendered, 1 when the recipes have problems, 2 for bad usage.

if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: SoundRender RECIPE_FOLDER OUTPUT_FOLDER   (e.g. content/game/audio out/sounds)");
    return 2;
}
IReadOnlyList<Asset> assets;
try
{
    assets = AssetLoader.LoadFolder(args[0]);
}
catch (AssetLoadException e)
{
    foreach (var problem in e.Errors) Console.Error.WriteLine(problem);
    return 1;
}
Directory.CreateDirectory(args[1]);
Console.WriteLine($"{"name",-16} {"seconds",8} {"render ms",9} {"peak dB",8} {"rms dB",7} {"loudest 50 ms dB",16} {"half peak at ms",15} {"seam",7}");
foreach (var asset in assets.OrderBy(a => a.name, StringComparer.Ordinal))
{
    var watch = System.Diagnostics.Stopwatch.StartNew();
    var clip = asset switch
    {
        SoundRecipe sound => sound.Render(),
        MusicRecipe music => music.Render(),
        _ => null,
    };
    if (clip is null) continue;
    double renderMs = watch.Elapsed.TotalMilliseconds;
    var samples = clip.Samples;
    float peak = SampleBuffer.Peak(samples);
    int peakAt = Array.FindIndex(samples, s => MathF.Abs(s) >= 0.5f * peak);
    string seam = clip.Loops ? $"{MathF.Abs(samples[^1] - samples[0]):0.0000}" : "-";
    float loudest = LoudestWindow(samples, clip.SampleRate / 20);
    Console.WriteLine($"{clip.Name,-16} {clip.Duration,8:0.000} {renderMs,9:0} {SampleBuffer.Decibels(peak),8:0.0} {SampleBuffer.Decibels(SampleBuffer.Rms(samples)),7:0.0} {SampleBuffer.Decibels(loudest),16:0.0} {peakAt * 1000f / clip.SampleRate,15:0.0} {seam,7}");
    WaveFile.Write(Path.Combine(args[1], clip.Name + ".wav"), samples, clip.SampleRate);
}
return 0;

// The loudness of the loudest stretch of the given length: what the ear takes for the loudness of a short sound.
static float LoudestWindow(float[] samples, int window)
{
    float loudest = 0f;
    for (int start = 0; start < samples.Length; start += window / 4)
        loudest = MathF.Max(loudest, SampleBuffer.Rms(samples.AsSpan(start, Math.Min(window, samples.Length - start))));
    return loudest;
}
