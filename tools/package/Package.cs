// Builds the archives a player downloads: for each system the self-contained, trimmed program with its content, a
// readme and the third-party licences, as Brickfall-VERSION-linux-x64.tar.gz, Brickfall-VERSION-win-x64.zip and
// Brickfall-VERSION-osx-arm64.tar.gz, each with a .sha256 file beside it (the format `sha256sum -c` reads). The Linux
// archive adds a desktop entry, the icon, and install.sh and uninstall.sh for the player's ~/.local.
// Run from the repository root: dotnet run tools/package/Package.cs -- [--runtime RID]... [--out DIR] [--untrimmed]
// --runtime builds only the systems named (linux-x64, win-x64, osx-arm64; all three without it, on Windows only
// win-x64); --out is the folder of the archives (publish/ without it); --untrimmed publishes without trimming, to
// measure what trimming saves.
// Each archive's line on standard output gives its size packed and unpacked.
using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

string[] systems = ["linux-x64", "win-x64", "osx-arm64"];
var runtimes = new List<string>();
var output = "publish";
var trimmed = true;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--runtime" when i + 1 < args.Length && systems.Contains(args[i + 1]): runtimes.Add(args[++i]); break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "--untrimmed": trimmed = false; break;
        default: return Fail($"unknown option or value {args[i]} (options: --runtime {string.Join("|", systems)}, --out DIR, --untrimmed)");
    }
}
// On Windows a tar written here would lose the executable bits, so there the default is the Windows archive alone.
if (runtimes.Count == 0) runtimes.AddRange(OperatingSystem.IsWindows() ? ["win-x64"] : systems);
if (OperatingSystem.IsWindows() && runtimes.Any(runtime => !runtime.StartsWith("win", StringComparison.Ordinal)))
    return Fail("the Linux and macOS archives keep their programs' executable bits only when built on Linux or macOS");

var root = Directory.GetCurrentDirectory();
var project = Path.Combine(root, "src", "Brickfall.Desktop");
var tools = Path.Combine(root, "tools", "package");
if (!Directory.Exists(project) || !Directory.Exists(tools)) return Fail("run it from the repository root");

var version = Run("dotnet", ["msbuild", project, "-getProperty:Version", "-nologo"]).Trim();
if (version.Length == 0) return Fail("the desktop project names no version");
var packages = Run("dotnet", ["nuget", "locals", "global-packages", "--list"]).Trim();
packages = packages[(packages.IndexOf(':') + 1)..].Trim();
Directory.CreateDirectory(output);
output = Path.GetFullPath(output);

foreach (var runtime in runtimes)
{
    var name = $"Brickfall-{version}-{runtime}";
    var stage = Path.Combine(output, "stage", name);
    if (Directory.Exists(stage)) Directory.Delete(stage, recursive: true);

    string[] publish = ["publish", project, "-c", "Release", "-r", runtime, "--self-contained", "-p:PublishReadyToRun=true", "-o", stage, "-nologo", "-v", "q"];
    if (trimmed)
    {
        Run("dotnet", publish);
    }
    else
    {
        // Without trimming the program restores one package fewer, and the restore would write that into the committed
        // lock files; they are put back as they were.
        var locks = Directory.GetFiles(Path.Combine(root, "src"), "packages.lock.json", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
        try
        {
            Run("dotnet", [.. publish, "-p:PublishTrimmed=false"]);
        }
        finally
        {
            foreach (var (path, bytes) in locks) File.WriteAllBytes(path, bytes);
        }
    }
    // Symbols help only a debugger; a player's archive goes without them.
    foreach (var symbols in Directory.GetFiles(stage, "*.pdb")) File.Delete(symbols);

    File.WriteAllText(Path.Combine(stage, "README.txt"), ReadmeFor(runtime));
    WriteLicences(stage);
    if (runtime.StartsWith("linux", StringComparison.Ordinal))
    {
        foreach (var file in Directory.GetFiles(Path.Combine(tools, "linux"))) File.Copy(file, Path.Combine(stage, Path.GetFileName(file)));
        File.Copy(Path.Combine(root, "content", "Sprites", "AppIcon.png"), Path.Combine(stage, "brickfall.png"));
        foreach (var script in new[] { "install.sh", "uninstall.sh" })
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(stage, script), (UnixFileMode)0b111_101_101);
        }
    }

    var archive = Path.Combine(output, name + (runtime.StartsWith("win", StringComparison.Ordinal) ? ".zip" : ".tar.gz"));
    File.Delete(archive);
    if (archive.EndsWith(".zip", StringComparison.Ordinal))
    {
        ZipFile.CreateFromDirectory(stage, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
    }
    else
    {
        // A tar keeps the programs' and scripts' executable bits, which a zip written here would lose.
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: true);
    }
    var hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(archive)));
    File.WriteAllText(archive + ".sha256", $"{hash}  {Path.GetFileName(archive)}\n");

    var unpacked = Directory.EnumerateFiles(stage, "*", SearchOption.AllDirectories).Sum(path => new FileInfo(path).Length);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{Path.GetFileName(archive)}: {Megabytes(new FileInfo(archive).Length)} packed, {Megabytes(unpacked)} unpacked{(trimmed ? "" : " (untrimmed)")}"));
}
Directory.Delete(Path.Combine(output, "stage"), recursive: true);
return 0;

string ReadmeFor(string runtime)
{
    var program = runtime.StartsWith("win", StringComparison.Ordinal) ? "Brickfall.Desktop.exe" : "Brickfall.Desktop";
    var start = runtime switch
    {
        "linux-x64" => "Run ./install.sh to add Brickfall to your menu and a \"brickfall\" command to ~/.local/bin\n" +
            "(~/.local/share/brickfall/uninstall.sh removes them again), or start ./Brickfall.Desktop in this folder.",
        "osx-arm64" => "Start ./Brickfall.Desktop in this folder from a terminal. The program is not notarised: the\n" +
            "first time, macOS may ask you to allow it under System Settings, Privacy & Security.",
        _ => "Start Brickfall.Desktop.exe in this folder.",
    };
    return File.ReadAllText(Path.Combine(tools, "README.txt"))
        .Replace("{version}", version, StringComparison.Ordinal)
        .Replace("{start}", start, StringComparison.Ordinal)
        .Replace("{program}", program, StringComparison.Ordinal)
        .ReplaceLineEndings(runtime.StartsWith("win", StringComparison.Ordinal) ? "\r\n" : "\n");
}

// THIRD-PARTY-NOTICES.txt names every package the program carries (from its dependency file) with the licence and
// copyright that package declares; licences/ holds each licence text the package ships, and the font's.
void WriteLicences(string stage)
{
    var licences = Path.Combine(stage, "licences");
    Directory.CreateDirectory(licences);
    File.Copy(Path.Combine(root, "content", "Fonts", "LICENSE-DejaVu.txt"), Path.Combine(licences, "DejaVu-fonts.txt"));
    var notices = new StringBuilder($"Brickfall {version} carries these third-party components.\n\n");
    notices.Append("DejaVu fonts (content/Fonts): the Bitstream Vera licence, see licences/DejaVu-fonts.txt.\n\n");

    using var deps = JsonDocument.Parse(File.ReadAllText(Path.Combine(stage, "Brickfall.Desktop.deps.json")));
    foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
    {
        var type = library.Value.GetProperty("type").GetString();
        if (type is not ("package" or "runtimepack")) continue;
        var (id, packageVersion) = (library.Name[..library.Name.IndexOf('/')], library.Name[(library.Name.IndexOf('/') + 1)..]);
        if (id.StartsWith("runtimepack.", StringComparison.Ordinal)) id = id["runtimepack.".Length..];
        var folder = Path.Combine(packages, id.ToLowerInvariant(), packageVersion);
        var manifest = XDocument.Load(Path.Combine(folder, id.ToLowerInvariant() + ".nuspec")).Root!;
        string? Read(string element) => manifest.Descendants().FirstOrDefault(e => e.Name.LocalName == element)?.Value;
        var licence = manifest.Descendants().FirstOrDefault(e => e.Name.LocalName == "license");
        if (licence is null) throw new InvalidOperationException($"{id} {packageVersion} declares no licence; its terms must be checked before it is shipped");

        notices.Append(CultureInfo.InvariantCulture, $"{id} {packageVersion} ({Read("projectUrl")})\n");
        if (Read("copyright") is { Length: > 0 } copyright) notices.Append(CultureInfo.InvariantCulture, $"  {copyright}\n");
        var shipped = new[] { "LICENSE", "LICENSE.txt", "LICENSE.TXT", "LICENSE.md", "THIRD-PARTY-NOTICES.txt", "THIRD-PARTY-NOTICES.TXT" }
            .Where(file => File.Exists(Path.Combine(folder, file))).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        if (licence.Attribute("type")?.Value == "expression" && !shipped.Any(file => file.StartsWith("LICENSE", StringComparison.Ordinal)))
        {
            // A package that declares its licence by name ships no text of it; the text comes from tools/package/licences.
            var text = Path.Combine(tools, "licences", licence.Value + ".txt");
            if (!File.Exists(text)) throw new InvalidOperationException($"{id} {packageVersion} is under {licence.Value}, whose text tools/package/licences lacks");
            File.Copy(text, Path.Combine(licences, licence.Value + ".txt"), overwrite: true);
            notices.Append(CultureInfo.InvariantCulture, $"  {licence.Value} licence, see licences/{licence.Value}.txt\n");
        }
        foreach (var file in shipped)
        {
            var copy = $"{id}-{Path.GetFileNameWithoutExtension(file)}.txt";
            File.Copy(Path.Combine(folder, file), Path.Combine(licences, copy));
            // Some packages store their texts as executables; in the archive they are plain files.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(licences, copy), (UnixFileMode)0b110_100_100);
            notices.Append(CultureInfo.InvariantCulture, $"  See licences/{copy}\n");
        }
        notices.Append('\n');
    }
    File.WriteAllText(Path.Combine(stage, "THIRD-PARTY-NOTICES.txt"), notices.ToString());
}

static string Megabytes(long bytes) => (bytes / 1_000_000.0).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

static string Run(string program, IEnumerable<string> arguments)
{
    var start = new ProcessStartInfo(program) { RedirectStandardOutput = true };
    foreach (var argument in arguments) start.ArgumentList.Add(argument);
    using var process = Process.Start(start)!;
    var text = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    if (process.ExitCode != 0)
    {
        Console.Error.WriteLine(text);
        throw new InvalidOperationException($"{program} {string.Join(' ', start.ArgumentList)} failed with exit code {process.ExitCode}");
    }
    return text;
}

static int Fail(string message)
{
    Console.Error.WriteLine("package: " + message);
    return 2;
}
