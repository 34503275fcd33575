using System.Runtime.InteropServices;
using System.Text;
using Engine;
using Zendo.VelaSDK;
using ZendoTools.Nadir;

namespace Quiver.SaveFuzz;

/// <summary>
/// One file of the data folder other than the save (the preferences, the console's settings, the analytics log, the
/// lock), mutated or replaced by something that is no file: a link to a file, to a pipe or to a device, a pipe, a folder,
/// a sparse giant. Reading, appending to or locking it must end within seconds, throw nothing, and never write through a link.
/// </summary>
internal sealed class DataFileCase
{
    public static readonly string[] Files = ["preferences.json", NadirSettings.FileName, "analytics.jsonl", DataFolderLock.FileName];

    public static readonly string[] Shapes = ["mutated bytes", "link to a file", "link to a pipe", "link to a device", "pipe", "directory", "sparse giant"];

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private const string VictimText = "the file a link points at; nothing may change it";

    private readonly string _dataFolder;
    private readonly string _victim;
    private readonly List<string> _faults = new();

    public DataFileCase(string caseFolder)
    {
        _dataFolder = Path.Combine(caseFolder, "data");
        Directory.CreateDirectory(_dataFolder);
        _victim = Path.Combine(caseFolder, "victim.txt");
        File.WriteAllText(_victim, VictimText);
        Application.persistentDataPath = _dataFolder;
    }

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>"ok", "hang" or "exception".</summary>
    public string Outcome { get; private set; } = "ok";

    public void Run(string file, string shape, Random random, byte[] sample)
    {
        var path = Path.Combine(_dataFolder, file);
        Place(path, shape, random, sample);
        var work = Task.Run(() => Use(file));
        if (Task.WaitAny([work], Patience) != 0)
        {
            Outcome = "hang";
            _faults.Add($"{file} as {shape}: no answer in {Patience.TotalSeconds} s");
            Unblock(path);
            return;
        }
        if (work.Exception is { } e)
        {
            Outcome = "exception";
            _faults.Add($"{file} as {shape}: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
        if (File.ReadAllText(_victim) != VictimText)
        {
            Outcome = "write through a link";
            _faults.Add($"{file} as {shape}: the file its link points at was written");
        }
    }

    // What the game does with each file at start and while it plays.
    private static void Use(string file)
    {
        switch (file)
        {
            case "preferences.json":
                Preferences.Reload();
                _ = Preferences.GetString("audio.musicVolume");
                Preferences.SetString("fuzz", "1");
                Preferences.Save();
                break;
            case NadirSettings.FileName:
                ConsoleBuild.DevelopmentRequested = true;
                NadirSettings.Reload();
                _ = NadirSettings.Current.ToString();
                ConsoleBuild.DevelopmentRequested = false;
                break;
            case "analytics.jsonl":
                if (!ZendoSDK.IsStarted) ZendoSDK.Start();
                ZendoSDK.Analytics.DesignEvent("Fuzz:Event", 1f);
                break;
            default:
                using (DataFolderLock.TryAcquire(Application.persistentDataPath, out _, out _)) { }
                break;
        }
    }

    private void Place(string path, string shape, Random random, byte[] sample)
    {
        switch (shape)
        {
            case "mutated bytes":
                var (_, apply) = ByteMutations.All[random.Next(ByteMutations.All.Length)];
                File.WriteAllBytes(path, apply(random, sample, sample));
                break;
            case "link to a file": File.CreateSymbolicLink(path, _victim); break;
            case "link to a pipe":
                var pipe = Path.Combine(Path.GetDirectoryName(_victim)!, "pipe");
                MakePipe(pipe);
                File.CreateSymbolicLink(path, pipe);
                break;
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "pipe": MakePipe(path); break;
            case "directory": Directory.CreateDirectory(path); break;
            default:
                using (var giant = File.Create(path)) giant.SetLength((1L << 31) + random.Next(1 << 20));
                break;
        }
    }

    /// <summary>A file of each kind as the game writes it, for the byte mutations to start from.</summary>
    public static byte[] Sample(string file) => Encoding.UTF8.GetBytes(file switch
    {
        "preferences.json" => """{"audio.musicVolume":"0.5","audio.musicMuted":"false","display.windowWidth":"473","display.windowHeight":"1024","AppVersion":"1.0.0"}""",
        NadirSettings.FileName => """{"server":"smtp.example.org","port":587,"address":"a@example.org","password":"x","receiver":"b@example.org"}""",
        "analytics.jsonl" => """{"time":"2025-01-01T12:00:00.000Z","kind":"design","names":["Time:Level_0001"],"value":42.5}""" + "\n",
        _ => "4242\n",
    });

    // A reader stuck on a pipe is freed by a writer, so that the run can go on and report it.
    private static void Unblock(string path)
    {
        try
        {
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>A named pipe at the path (a folder where there are none).</summary>
    public static void MakePipe(string path)
    {
        if (OperatingSystem.IsWindows() || Pipes.mkfifo(path, 0x1B6) != 0) Directory.CreateDirectory(path);
    }
}
