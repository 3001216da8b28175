using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform;

namespace Brickfall.Tests.Support;

/// <summary>
/// A running engine with the game's types over the game's content, or over a temporary folder of the test's own
/// templates and, where needed, files copied from the game's content.
/// </summary>
internal sealed class EngineWorld : IDisposable
{
    private readonly bool _ownsContent;

    /// <param name="name">Names the temporary folder.</param>
    /// <param name="templates">Files to write, by resource path without the ".yaml".</param>
    /// <param name="gameFiles">Files of the game's content to copy, by their path in it.</param>
    public EngineWorld(string name, IEnumerable<(string Path, string Yaml)> templates, IEnumerable<string>? gameFiles = null)
    {
        ContentRoot = Directory.CreateTempSubdirectory("brickfall-" + name + "-").FullName;
        _ownsContent = true;
        try
        {
            foreach (var (path, yaml) in templates)
                File.WriteAllText(CreateFolderFor(path + ".yaml"), yaml);
            if (gameFiles is not null)
            {
                foreach (var file in gameFiles)
                    File.Copy(Path.Combine(GameContentRoot, file), CreateFolderFor(file));
            }
            (Platform, Runtime) = Start(ContentRoot);
        }
        catch
        {
            Directory.Delete(ContentRoot, recursive: true);
            throw;
        }
    }

    private EngineWorld()
    {
        ContentRoot = GameContentRoot;
        (Platform, Runtime) = Start(ContentRoot);
    }

    /// <summary>The game's own content folder.</summary>
    public static string GameContentRoot =>
        ContentLocator.Find() ?? throw new DirectoryNotFoundException("The game's content folder was not found above the test's folder.");

    public string ContentRoot { get; }

    public HeadlessPlatformServices Platform { get; }

    public EngineRuntime Runtime { get; }

    public IReadOnlyList<string> LogLines => Platform.LogRecorder.Lines;

    /// <summary>The time of one frame of <see cref="Frames"/>.</summary>
    public float FrameSeconds { get; } = (float)new PlatformOptions().HeadlessFrameSeconds;

    /// <summary>Runs whole engine frames: input, behaviours, physics, tweens.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.BeginFrame();
            Runtime.RunFrame();
        }
    }

    /// <summary>An engine over the game's own content, which stays as it is.</summary>
    public static EngineWorld OverGameContent() => new();

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsContent)
            Directory.Delete(ContentRoot, recursive: true);
    }

    private static (HeadlessPlatformServices, EngineRuntime) Start(string contentRoot)
    {
        var platform = new HeadlessPlatformServices(new PlatformOptions(), new LogFacility());
        var runtime = new EngineRuntime(platform, new EngineOptions
        {
            ContentRoot = contentRoot,
            Assemblies = [typeof(Contexts).Assembly],
        });
        return (platform, runtime);
    }

    private string CreateFolderFor(string relativePath)
    {
        var file = Path.Combine(ContentRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
