using Engine;
using ZendoTools.Core.Save;

namespace Quiver.SaveFuzz;

/// <summary>
/// One mutated file through the real save layer, in a data folder of its own: loading it must not throw, must leave the
/// location and the lists sound, and a save afterwards must land in the data folder, whole, and nowhere else.
/// </summary>
internal sealed class FuzzCase
{
    public const string SaveFile = "mySave.save";
    public const string BinaryFile = "mySave.bin";

    private readonly string _caseFolder;
    private readonly string _dataFolder;
    private readonly List<string> _faults = new();

    public FuzzCase(string caseFolder)
    {
        _caseFolder = caseFolder;
        _dataFolder = Path.Combine(caseFolder, "data");
        Directory.CreateDirectory(_dataFolder);
        Application.persistentDataPath = _dataFolder;
    }

    /// <summary>What went wrong; empty when the case passed.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>How the load ended: "loaded", "missing" or the first words of the refusal.</summary>
    public string Outcome { get; private set; } = "";

    /// <summary>The whole first error line of the load, if any.</summary>
    public string Detail { get; private set; } = "";

    /// <summary>Loads became progress other than the source's and the file's own, without a kept copy and a warning.</summary>
    public bool SilentProgressChange { get; private set; }

    public void RunJson(byte[] file, int marker, ScriptableSaveData source)
    {
        var path = Path.Combine(_dataFolder, SaveFile);
        File.WriteAllBytes(path, file);
        RunJsonAt(path, file, marker, source);
    }

    /// <summary>Something that is not a file at the save path: a directory or a pipe.</summary>
    public void RunObstacle(Action<string> place, int marker)
    {
        var path = Path.Combine(_dataFolder, SaveFile);
        place(path);
        RunJsonAt(path, null, marker, null);
    }

    private void RunJsonAt(string path, byte[]? original, int marker, ScriptableSaveData? source)
    {
        var record = Asset.CreateInstance<ScriptableSaveData>();
        bool loaded;
        using (var log = new CaseLog())
        {
            try
            {
                loaded = record.Load();
            }
            catch (Exception e)
            {
                _faults.Add($"Load threw {e.GetType().Name}: {e.Message}");
                return;
            }
            var errors = log.Errors.ToList();
            Outcome = loaded ? "loaded" : errors.Count > 0 ? Reason(errors[0]) : "missing";
            Detail = errors.FirstOrDefault() ?? "";
            if (loaded && errors.Count > 0) _faults.Add("a loaded file logged errors: " + errors[0]);
            if (!loaded && errors.Count > 1) _faults.Add($"a refused file logged {errors.Count} errors");
            if (!loaded && original is not null && !KeptAside(original)) _faults.Add("the refused file was not kept as " + SaveFile + ".broken");
            if (loaded && source is not null && original is not null) CheckProgress(source, record, original, log);
        }
        CheckRecord(record);
        SaveAndCheck(record, marker);
    }

    // A change of progress that the file does not state is a loss: it must come with the file kept and one warning.
    private void CheckProgress(ScriptableSaveData source, ScriptableSaveData loaded, byte[] original, CaseLog log)
    {
        var changed = ProgressCheck.Unexplained(source, loaded, original);
        if (changed.Count == 0) return;
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        bool told = warnings.Count == 1 && warnings[0].Contains("kept as", StringComparison.Ordinal) && KeptAside(original);
        if (told) return;
        SilentProgressChange = true;
        _faults.Add($"progress changed ({string.Join(", ", changed)}) without a kept copy and one warning");
    }

    public void RunBinary(byte[] file, int marker)
    {
        var path = Path.Combine(_dataFolder, BinaryFile);
        File.WriteAllBytes(path, file);
        ScriptableSaveData? record;
        using (var log = new CaseLog())
        {
            try
            {
                record = SerializationManager.LoadFromBinary<ScriptableSaveData>(path);
            }
            catch (Exception e)
            {
                _faults.Add($"LoadFromBinary threw {e.GetType().Name}: {e.Message}");
                return;
            }
            var errors = log.Errors.ToList();
            Outcome = record is not null ? "loaded" : errors.Count > 0 ? Reason(errors[0]) : "none";
            Detail = errors.FirstOrDefault() ?? "";
        }
        File.Delete(path);
        if (record is null) return;
        CheckRecord(record);
        SaveAndCheck(record, marker);
    }

    private void CheckRecord(ScriptableSaveData record)
    {
        var place = record.saveConfig;
        if (place is null || place.directoryMode != DirectoryMode.RelativeToPersistentDataPath || place.directory != ""
            || place.fileName != "mySave" || place.fileExtension != "save")
            _faults.Add("the record's location changed: " + Describe(place));
        if (record.currentDeck is null || record.currentCollection is null) _faults.Add("a list is null");
        else if (record.currentDeck.Concat(record.currentCollection).Any(card => !EngineObject.IsAlive(card))) _faults.Add("a list has an empty slot");
    }

    // A later save must be written where the record says, read back whole, and leave nothing anywhere else.
    private void SaveAndCheck(ScriptableSaveData record, int marker)
    {
        record.currentLevel = marker;
        using (var log = new CaseLog())
        {
            try
            {
                record.Save();
            }
            catch (Exception e)
            {
                _faults.Add($"Save threw {e.GetType().Name}: {e.Message}");
                return;
            }
            foreach (var error in log.Errors) _faults.Add("the save logged an error: " + error);
        }
        var reread = Asset.CreateInstance<ScriptableSaveData>();
        if (!reread.Load() || reread.currentLevel != marker) _faults.Add("the save was dropped or redirected: the data folder does not hold it");
        else if (!reread.currentDeck.SequenceEqual(record.currentDeck) || !reread.currentCollection.SequenceEqual(record.currentCollection))
            _faults.Add("the save does not read back the same lists");
        CheckNothingElseWritten();
    }

    private void CheckNothingElseWritten()
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(_caseFolder))
            if (entry != _dataFolder) _faults.Add("a file was written beside the data folder: " + entry);
        foreach (var entry in Directory.EnumerateFileSystemEntries(_dataFolder))
        {
            var name = Path.GetFileName(entry);
            if (name != SaveFile && !name.StartsWith(SaveFile + ".broken", StringComparison.Ordinal)) _faults.Add("a stray file in the data folder: " + name);
        }
    }

    private bool KeptAside(byte[] original)
    {
        var kept = Path.Combine(_dataFolder, SaveFile + ".broken");
        return File.Exists(kept) && File.ReadAllBytes(kept).AsSpan().SequenceEqual(original);
    }

    // "[Save] Error, fail to load file at PATH: line 1, position 3: ..." becomes "line N", "unknown value tag 7" "unknown value tag N".
    private static string Reason(string error)
    {
        int start = error.IndexOf(": ", StringComparison.Ordinal);
        if (start < 0) return error;
        var reason = error[(start + 2)..];
        int end = reason.IndexOfAny(new[] { ':', ';', ',', '\'' });
        var kind = (end < 0 ? reason : reason[..end]).Trim();
        return System.Text.RegularExpressions.Regex.Replace(kind, @"(?<![A-Za-z-])\d+", "N");
    }

    private static string Describe(FileConfiguration? place)
        => place is null ? "none" : $"{place.directoryMode} '{place.directory}' '{place.fileName}' '{place.fileExtension}'";
}
