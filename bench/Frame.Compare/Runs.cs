using System.Globalization;

namespace Frame.Compare;

/// <summary>The arguments of the game's runs: a fixed seed and a data folder of their own, in which the lessons are done.</summary>
public sealed class Runs
{
    private readonly string _data;
    private readonly int _frames;

    public Runs(string work, int frames)
    {
        _data = System.IO.Path.Combine(work, "data");
        _frames = frames;
    }

    /// <summary>A fresh data folder of a player who has done the lessons, so a battle runs instead of waiting for the first card.</summary>
    public string[] Data()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
        Directory.CreateDirectory(_data);
        File.WriteAllText(System.IO.Path.Combine(_data, "mySave.save"), "{\"ftueHasUsedCard\":true,\"ftueHasMerged\":true}");
        return ["--seed", "1", "--data-dir", _data];
    }

    /// <summary>The scene's flags, the frame count and the given extra flags.</summary>
    public IEnumerable<string> Game(IEnumerable<string> scene, params string[] extra)
        => scene.Concat(Data()).Concat(["--frames", _frames.ToString(CultureInfo.InvariantCulture)]).Concat(extra);

    /// <summary>A battle of the level, played to its end.</summary>
    public IEnumerable<string> Battle(int level, params string[] extra)
        => new[] { "--battle", level.ToString(CultureInfo.InvariantCulture) }.Concat(Data()).Concat(["--frames", "100000"]).Concat(extra);

    /// <summary>The load averages, to print beside the figures.</summary>
    public static string Load()
    {
        try { return File.ReadAllText("/proc/loadavg").Trim(); }
        catch (IOException) { return "unknown"; }
    }
}
