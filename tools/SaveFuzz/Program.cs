/*
 * Runs a seeded fuzz loop over the game's save files and its other data files, then prints tallies
 * and faults. Each case draws its choices from its own Random, builds its file in a shared case
 * folder, hands it to DataFileCase or FuzzCase, and collects the outcome and faults before that
 * folder is deleted. The draws are taken in sequence, so adding or reordering one changes what a
 * given seed and case number produce. The exit code is 2 when the run cannot start, 1 with faults
 * and 0 without.
 */
using System.Diagnostics;
using Engine;
using Quiver.SaveFuzz;

// Mutates save files and loads each one through the real save layer; exits with 1 when any case breaks a rule.
var options = FuzzOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"SaveFuzz: {error}");
    Console.Error.WriteLine(FuzzOptions.Usage);
    return 2;
}
if (ContentFolder.Root is not { } content)
{
    Console.Error.WriteLine("SaveFuzz: no content folder was found; the shipped cards are needed for realistic saves.");
    return 2;
}
// Has to come before SeedSaves is constructed: its constructor looks up the cards once, and with
// none found each record would get an empty deck and collection.
GameContent.Load(content);

// The process id keeps runs going at the same time out of each other's folders.
var root = Path.Combine(Path.GetTempPath(), $"quiver-savefuzz-{Environment.ProcessId}");
var seeds = new SeedSaves(Path.Combine(root, "seeds"));
var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
var mutations = new SortedDictionary<string, int>(StringComparer.Ordinal);
var failures = new List<string>();
var kinds = new SortedDictionary<string, int>(StringComparer.Ordinal);
int hangs = 0, exceptions = 0, throughLinks = 0, silentChanges = 0;
var clock = Stopwatch.StartNew();

for (int i = 0; i < options.Count; i++)
{
    // Case i of a seed is the same file on every run and machine (HashCode is randomised per process).
    var random = new Random(unchecked(options.Seed * 1_000_003 + i));
    var caseFolder = Path.Combine(root, "case");
    // Of 100 cases about 40 go this way, 12 are binary saves and 48 JSON saves, of which two or
    // three become obstacles.
    if (random.Next(100) < 40)
    {
        // One of the data folder's other files, mutated or replaced by something that is no file.
        var file = DataFileCase.Files[random.Next(DataFileCase.Files.Length)];
        var shape = DataFileCase.Shapes[random.Next(DataFileCase.Shapes.Length)];
        var other = new DataFileCase(caseFolder);
        other.Run(file, shape, random, DataFileCase.Sample(file));
        Count(kinds, file);
        Count(outcomes, $"{file} as {shape}: {other.Outcome}");
        // These tallies match the outcome text exactly, so a reworded outcome in DataFileCase must
        // be changed here too.
        hangs += other.Outcome == "hang" ? 1 : 0;
        exceptions += other.Outcome == "exception" ? 1 : 0;
        throughLinks += other.Outcome == "write through a link" ? 1 : 0;
        foreach (var fault in other.Faults) failures.Add($"case {i} ({file}, {shape}): {fault}");
        if (options.Verbose) Console.WriteLine($"case {i}: {file} as {shape} -> {other.Outcome}");
        Directory.Delete(caseFolder, recursive: true);
        continue;
    }
    bool binary = random.Next(5) == 0;
    var source = seeds.Record(random);
    var first = seeds.Bytes(source, binary);
    // Bytes reuses one scratch file per format, but first already holds its own array, so this
    // second save does not disturb it.
    var second = seeds.Bytes(seeds.Record(random), binary);
    var run = new FuzzCase(caseFolder);
    string mutation;
    // Differs for each case and lies above the levels 0 to 39 that SeedSaves draws: case 7 gets
    // 1007.
    int marker = 1000 + i;

    int kind = random.Next(100);
    // The giant's length is 3,221,225,472 bytes, set without writing data; the L matters, as 3 <<
    // 30 in int turns negative.
    if (!binary && kind < 5)
    {
        // Something at the save's path that is no file, or a link to one: refused on the opened handle, never waited on.
        (mutation, Action<string> place) = kind switch
        {
            0 => ("directory at the path", path => Directory.CreateDirectory(path)),
            1 => ("pipe at the path", DataFileCase.MakePipe),
            2 => ("link to a pipe", path => { var pipe = Path.Combine(root, $"pipe-{marker}"); DataFileCase.MakePipe(pipe); File.CreateSymbolicLink(path, pipe); }),
            3 => ("link to a device", path => File.CreateSymbolicLink(path, "/dev/zero")),
            _ => ("sparse giant", (Action<string>)(path => { using var giant = File.Create(path); giant.SetLength(3L << 30); })),
        };
        run.RunObstacle(place, marker);
    }
    else
    {
        var file = first;
        var names = new List<string>();
        // One to three steps, each working on the result of the one before and adding exactly one
        // name.
        for (int step = random.Next(1, 4); step > 0; step--)
        {
            // When TryJson returns false, file is still unchanged and the step falls through to a
            // byte mutation.
            if (!binary && random.Next(100) < 60 && TryJson(random, file, out var mutated, out var name))
            {
                file = mutated;
                names.Add(name);
                continue;
            }
            var (byteName, apply) = ByteMutations.All[random.Next(ByteMutations.All.Length)];
            file = apply(random, file, second);
            names.Add(byteName);
        }
        mutation = (binary ? "binary: " : "") + string.Join(" + ", names);
        if (binary) run.RunBinary(file, marker);
        else run.RunJson(file, marker, source);
    }
    Count(kinds, binary ? FuzzCase.BinaryFile : FuzzCase.SaveFile);
    // Recognises exceptions by the word "threw" in the fault text, so FuzzCase's wording matters;
    // one case can add several.
    exceptions += run.Faults.Count(f => f.Contains(" threw ", StringComparison.Ordinal));
    silentChanges += run.SilentProgressChange ? 1 : 0;

    // Only the first step is tallied: "binary: a + b" counts as "binary: a".
    Count(mutations, mutation.Split(" + ")[0]);
    Count(outcomes, (binary ? "binary " : "") + run.Outcome);
    foreach (var fault in run.Faults) failures.Add($"case {i} ({mutation}): {fault}");
    if (options.Verbose) Console.WriteLine($"case {i}: {mutation} -> {run.Outcome}{(run.Detail.Length > 0 ? "\n    " + run.Detail : "")}");
    Directory.Delete(caseFolder, recursive: true);
}
// Also removes the pipes that linked cases made directly under root, outside the case folder.
Directory.Delete(root, recursive: true);

Console.WriteLine($"SaveFuzz: {options.Count} cases from seed {options.Seed} in {clock.Elapsed.TotalSeconds:0.0} s");
Console.WriteLine("Cases per file:");
foreach (var (kind, count) in kinds) Console.WriteLine($"  {count,6}  {kind}");
Console.WriteLine($"Hangs: {hangs}; exceptions reaching the caller: {exceptions}; writes through a link: {throughLinks}; progress changed without a kept copy and a warning: {silentChanges}");
Console.WriteLine("Outcomes:");
foreach (var (outcome, count) in outcomes) Console.WriteLine($"  {count,6}  {outcome}");
Console.WriteLine("First mutations:");
foreach (var (name, count) in mutations) Console.WriteLine($"  {count,6}  {name}");
// Searches the temp directory itself, beside root, so the deletion above leaves such entries to be
// found. They must join the failures before the count decides the exit code.
var escaped = Directory.EnumerateFileSystemEntries(Path.GetTempPath(), "quiver-escape*").ToList();
failures.AddRange(escaped.Select(path => "a file was written outside the data folder: " + path));
if (failures.Count == 0)
{
    Console.WriteLine("No exception reached the caller; no later save was redirected, dropped or thrown.");
    return 0;
}
Console.WriteLine($"{failures.Count} fault{(failures.Count == 1 ? "" : "s")}:");
// Prints at most 40, while the count above covers them all.
foreach (var failure in failures.Take(40)) Console.WriteLine("  " + failure);
return 1;

static bool TryJson(Random random, byte[] file, out byte[] mutated, out string name)
{
    // Only these exception types mean unusable text; another type ends the run.
    try
    {
        mutated = JsonMutations.Apply(random, file, out name);
        return true;
    }
    catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
    {
        // An earlier mutation left text the node model does not take (broken, or a key twice); this step mutates bytes instead.
        mutated = file;
        name = "";
        return false;
    }
}

static void Count(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;
