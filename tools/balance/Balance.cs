// Measures the difficulty curve: the autoplay bot plays every level of "Shapes/_names" with several seeds, each
// run a fresh headless game started at that level, and the table of win rate, mean shots and mean share per level
// is written to tools/balance/balance.md (and the runs' lines to balance.jsonl beside it).
// Run from the repository root: dotnet run tools/balance/Balance.cs -- [--seeds N] [--levels A-B] [--jobs N]
// It builds the desktop program in Release first.
// Each run's line is kept in the order of the runs, not of their ending, and without its wall time. The bot's
// touches repeat exactly for a seed, and a seeded game finds its contacts and solves its physics in the repeatable
// order, so a run repeats bit for bit in a fresh process: two uses of the tool give the same tables, pose digests
// and all.
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

var seeds = 24;
// Both stay null without --levels and are filled in once the number of shapes is known.
int? first = null, last = null;
// Leaves one processor free, but uses at least one job on a single-processor machine.
var jobs = Math.Max(1, Environment.ProcessorCount - 1);
// Arguments are read in pairs of option and value; a last argument without a partner is not looked
// at.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seeds": seeds = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--jobs": jobs = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--levels":
            // "3-7" gives 3 and 7, while a single "5" gives 5 for both ends, since the first part
            // is then also the last. These numbers count from 0, one below those in the table.
            var range = args[i + 1].Split('-');
            first = int.Parse(range[0], CultureInfo.InvariantCulture);
            last = int.Parse(range[^1], CultureInfo.InvariantCulture);
            break;
        default: return Fail($"unknown option {args[i]}");
    }
}

var root = Directory.GetCurrentDirectory();
using (var names = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "content", "Shapes", "_names.json"))))
{
    var count = names.RootElement.GetProperty("ShapeNames").GetArrayLength();
    first ??= 0;
    // The upper end is cut to the last shape: with 40 names, 99 becomes 39.
    last = Math.Min(last ?? count - 1, count - 1);
}

var build = Process.Start(new ProcessStartInfo("dotnet", "build -c Release src/Brickfall.Desktop -v q -nologo") { RedirectStandardOutput = true })!;
// The redirected output is read to its end before the wait, because a full pipe would block the
// build and the wait would never return.
build.StandardOutput.ReadToEnd();
build.WaitForExit();
if (build.ExitCode != 0) return Fail("the desktop program does not build");
var program = Path.Combine(root, "src", "Brickfall.Desktop", "bin", "Release", "net10.0", "Brickfall.Desktop.dll");
var work = Directory.CreateTempSubdirectory("brickfall-balance-");

// One entry for each pair of level and seed, ordered by level; the index of a run also finds its
// result in lines.
var runs = new List<(int Level, int Seed)>();
for (var level = first.Value; level <= last.Value; level++)
for (var seed = 1; seed <= seeds; seed++)
    runs.Add((level, seed));

var lines = new string?[runs.Count];
var watch = Stopwatch.StartNew();
Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
{
    var (level, seed) = runs[i];
    // The game starts at the level it stored last.
    var prefs = Path.Combine(work.FullName, $"prefs-{level}-{seed}.json");
    File.WriteAllText(prefs, "{ \"Integers\": { \"HighestLevel\": " + level + " }, \"Strings\": {} }");
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var arg in new[] { program, "--headless", "--autoplay", "--levels", "1", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--prefs", prefs })
        start.ArgumentList.Add(arg);
    using var process = Process.Start(start)!;
    process.ErrorDataReceived += (_, _) => { };
    process.BeginErrorReadLine();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    lines[i] = WithoutWallTime(output.Split('\n').FirstOrDefault(l => l.StartsWith("{\"level\"", StringComparison.Ordinal)));
});
work.Delete(recursive: true);

var table = new StringBuilder();
table.Append("# Balance table\n\n");
table.Append("Written by `dotnet run tools/balance/Balance.cs`: the autoplay bot played each level ").Append(seeds)
    .Append(" times (seeds 1 to ").Append(seeds).Append("), each a fresh headless game started at that level. ")
    .Append("Win rate: levels won; shots: balls used; share: bricks knocked down; perfect: shots that were \"Perfect!\".\n\n");
table.Append("| Level | Shape | Bricks | Win rate | Mean shots | Mean share | Perfect shots |\n");
table.Append("|---:|---|---:|---:|---:|---:|---:|\n");
var jsonl = new StringBuilder();
var failures = 0;
// Grouping keeps the order of first appearance, so the rows rise by level and the records follow
// the seeds.
foreach (var group in runs.Select((run, i) => (run.Level, Line: lines[i])).GroupBy(r => r.Level))
{
    var records = new List<JsonElement>();
    foreach (var (_, line) in group)
    {
        // A run without a report is left out of the means: with 12 seeds and 2 missing reports,
        // the level is averaged over 10.
        if (line is null) { failures++; continue; }
        jsonl.Append(line).Append('\n');
        records.Add(JsonDocument.Parse(line).RootElement);
    }
    // Average throws on an empty list, so a level without a single report gets no row.
    if (records.Count == 0) continue;
    double Mean(Func<JsonElement, double> of) => records.Average(of);
    var shots = records.Sum(r => r.GetProperty("shots").GetInt32());
    var perfect = records.Sum(r => r.GetProperty("perfect_hits").GetInt32());
    // Shape and bricks are read from the first record of the level, while the other columns cover
    // its whole set of records. Nine wins in 12 records give a mean of 0.75, shown as 75 %.
    table.Append(CultureInfo.InvariantCulture, $"| {group.Key + 1} | {records[0].GetProperty("shape").GetString()} | {records[0].GetProperty("bricks").GetInt32()} | ")
        .Append(CultureInfo.InvariantCulture, $"{Mean(r => r.GetProperty("won").GetBoolean() ? 1 : 0) * 100:0} % | {Mean(r => r.GetProperty("shots").GetInt32()):0.00} | ")
        .Append(CultureInfo.InvariantCulture, $"{Mean(r => r.GetProperty("share").GetDouble()) * 100:0} % | {perfect} of {shots} |\n");
}
table.Append("\nLevels are numbered as the player sees them (the game's level number + 1).\n");
File.WriteAllText(Path.Combine(root, "tools", "balance", "balance.md"), table.ToString());
File.WriteAllText(Path.Combine(root, "tools", "balance", "balance.jsonl"), jsonl.ToString());
Console.WriteLine(table.ToString());
Console.WriteLine($"{runs.Count} runs in {watch.Elapsed.TotalSeconds:0} s; {failures} without a report");
// The exit code is 0 when each run reported and 1 when a report is missing; Fail gives 2 for a bad
// option or a failed build.
return failures == 0 ? 0 : 1;

// The one figure of a run that depends on the machine and its load.
static string? WithoutWallTime(string? line) =>
    line is null ? null : System.Text.RegularExpressions.Regex.Replace(line, ",\"wall_seconds\":[^,}]*", "");

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
