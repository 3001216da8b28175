/*
 * Checks how a resource tree finds, reads, caches and replaces content files. A test writes its
 * files into a temporary folder, mounts it, and asks for a path without extension together with a
 * kind, which decides the extensions considered. A missing resource comes back as null, while a
 * damaged one raises a ContentException that names its file. LoadOrStandIn departs from this for
 * sounds: it returns a silent clip, records where the sound was asked for and logs the loss.
 */
using System.Text.Json.Serialization;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Tests.Support;

namespace Brickfall.Engine.Tests.Resources;

/// <summary>
/// The JSON tests parse into this record through the generated LevelInfoJson metadata.
/// System.Text.Json matches property names by case unless told otherwise, so the files spell
/// ShapeNames exactly as here.
/// </summary>
public record LevelInfo(string[] ShapeNames);

[JsonSerializable(typeof(LevelInfo))]
internal sealed partial class LevelInfoJson : JsonSerializerContext;

public sealed class ResourceTreeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own content and
    /// disposes of it at the end.
    /// </summary>
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AMissingResourceIsNullForEveryKind()
    {
        _content.Write("Sprites/Logo.png", Png.Header(1, 1));
        var resources = _content.Mount();

        Assert.Null(resources.Load<TextAsset>("Sprites/Logo"));
        Assert.Null(resources.Load<ImageAsset>("Sprites/Nope"));
        // The path exists, but only as an image, so asking for it as a sound finds nothing instead
        // of returning the wrong kind.
        Assert.Null(resources.Load<SoundAsset>("Sprites/Logo"));
        Assert.Null(resources.Load<FontAsset>("Fonts/Main"));
        Assert.Null(resources.LoadJson("Shapes/_names", LevelInfoJson.Default.LevelInfo));
        // The extension is not part of a resource path, so the full file name finds nothing.
        Assert.Null(resources.Load<ImageAsset>("Sprites/Logo.png"));
    }

    [Fact]
    public void FilesSharingAPathAreToldApartByTheKindAskedFor()
    {
        _content.Write("Logo.png", Png.Header(4, 2)).Write("Logo.txt", "a logo").Write("Click.ogg", [1, 2]).Write("Click.wav", [3]);
        var resources = _content.Mount();

        Assert.Equal("a logo", resources.LoadText("Logo"));
        Assert.Equal(4, resources.Load<ImageAsset>("Logo")!.Width);
        // For sounds .wav wins over .ogg, whatever the order in which they were written.
        Assert.Equal(".wav", resources.Load<SoundAsset>("Click")!.File.Extension);
    }

    [Fact]
    public void WithinOneKindTheFirstPreferredExtensionIsTakenAndTheOtherIsReportedAsShadowed()
    {
        _content.Write("base.json", "{}").Write("base.txt", "Key = Value").Write("Logo.png", Png.Header(1, 1)).Write("Logo.txt", "x");
        var resources = _content.Mount();

        Assert.Equal("Key = Value", resources.LoadText("base"));
        // Only the base pair is reported. Logo.png and Logo.txt are of different kinds, so both
        // stay reachable and neither shadows the other.
        var (shadowed, taken) = Assert.Single(resources.FindShadowedFiles());
        Assert.Equal(("base.json", "base.txt"), (shadowed.RelativePath, taken.RelativePath));
    }

    [Fact]
    public void LoadedResourcesAreCachedAndShared()
    {
        _content.Write("Texts/base.txt", "Key = Value").Write("Fonts/Main.ttf", [0, 1, 0, 0]);
        var resources = _content.Mount();

        Assert.Same(resources.Load<TextAsset>("Texts/base"), resources.Load<TextAsset>("Texts/base"));
        Assert.Same(resources.Load<FontAsset>("Fonts/Main"), resources.Load<FontAsset>("Fonts/Main"));
        Assert.Equal(4, resources.Load<FontAsset>("Fonts/Main")!.Bytes.Length);
    }

    [Fact]
    public void AnUnloadedResourceIsReadAgainFromItsFileAndAnotherPathStaysLoaded()
    {
        _content.Write("Shapes/Tower.yaml", "children:\n  - name: Low\n").Write("Shapes/Wall.yaml", "children:\n  - name: Wide\n");
        var library = _content.Library();
        var tower = library.LoadTemplate("Shapes/Tower");
        var wall = library.LoadTemplate("Shapes/Wall");
        // The file changes on disk while its template is cached; the next load must still return
        // the old object until the path is unloaded.
        _content.Write("Shapes/Tower.yaml", "children:\n  - name: High\n");

        Assert.Same(tower, library.LoadTemplate("Shapes/Tower"));
        library.Resources.Unload("Shapes/Tower");
        // Unloading a path that was never loaded must do nothing, not throw.
        library.Resources.Unload("Shapes/Missing");

        var reread = library.LoadTemplate("Shapes/Tower")!;
        Assert.NotSame(tower, reread);
        // A new object alone would not prove a fresh read, so the template is instantiated to see
        // the child's new name.
        Assert.Equal("High", Assert.Single(reread.Instantiate(new Scene("Test", 0))!.Children).Name);
        Assert.Same(wall, library.LoadTemplate("Shapes/Wall"));
    }

    [Fact]
    public void AnImageKnowsItsSizeFromItsHeader()
    {
        _content.Write("Sprites/Wide.png", Png.Header(640, 32));

        var image = _content.Mount().Load<ImageAsset>("Sprites/Wide")!;

        Assert.Equal((640, 32), (image.Width, image.Height));
        // The whole file is the 8-byte PNG signature and the 25-byte IHDR chunk, 33 bytes with no
        // pixel data, so the size can only come from the header.
        Assert.Equal(33, image.Bytes.Length);
    }

    [Fact]
    public void ADamagedImageIsReportedWithItsFile()
    {
        _content.Write("Sprites/Broken.png", "not a png");

        var exception = Assert.Throws<ContentException>(() => _content.Mount().Load<ImageAsset>("Sprites/Broken"));

        Assert.Equal("Sprites/Broken.png: is not a PNG image (its header is missing or damaged).", exception.Message);
    }

    [Fact]
    public void AMissingOrBrokenSoundIsReplacedOncePerPathAndItsLossToldOnceWithItsName()
    {
        _content.Write("Sounds/Broken.wav", "not a sound");
        var log = new LogRecorder();
        var logging = new LogFacility();
        logging.AddSink(log);
        var resources = new ResourceTree(_content.root, logging.GetLogger(typeof(ResourceTree)));

        var missing = resources.LoadOrStandIn(typeof(AudioClip), "Sounds/Gone", "Menu.yaml", 4, 9);
        // The same path asked for from another place returns the same clip. It adds a site to
        // StandIns but no second log line.
        var again = resources.LoadOrStandIn(typeof(AudioClip), "Sounds/Gone", "Popup.yaml", 7, 2);
        var broken = (AudioClip)resources.LoadOrStandIn(typeof(AudioClip), "Sounds/Broken", "Menu.yaml", 5, 9)!;

        Assert.Same(missing, again);
        Assert.Equal((0L, "Sounds/Broken"), (broken.Samples, broken.Name));
        Assert.NotNull(broken.Problem);
        // Sites are kept per request and log lines per path: three requests for two paths give
        // three sites and two lines.
        Assert.Equal(["Menu.yaml:4:9", "Popup.yaml:7:2", "Menu.yaml:5:9"], resources.StandIns.Select(site => $"{site.File}:{site.Line}:{site.Column}"));
        Assert.Collection(log.Lines,
            line => Assert.Equal("[ERROR] Brickfall.Engine.Resources.ResourceTree: Menu.yaml:4:9: the asset 'Sounds/Gone' (AudioClip) is missing; silence stands in.", line),
            line => Assert.StartsWith("[ERROR] Brickfall.Engine.Resources.ResourceTree: Menu.yaml:5:9: the asset 'Sounds/Broken' cannot be loaded: Sounds/Broken.wav: ", line));
        Assert.Null(resources.LoadOrStandIn(typeof(TextAsset), "Texts/Gone", "Menu.yaml", 6, 9));
    }

    [Fact]
    public void JsonIsParsedIntoRecords()
    {
        _content.Write("Shapes/_names.json", """{ "ShapeNames": ["Tower", "Arch"] }""");

        var info = _content.Mount().LoadJson("Shapes/_names", LevelInfoJson.Default.LevelInfo)!;

        Assert.Equal(["Tower", "Arch"], info.ShapeNames);
    }

    [Fact]
    public void MalformedJsonIsReportedWithItsFileAndLine()
    {
        _content.Write("Shapes/_names.json", "{\n  \"ShapeNames\": [\"Tower\",\n}");

        var exception = Assert.Throws<ContentException>(() => _content.Mount().LoadJson("Shapes/_names", LevelInfoJson.Default.LevelInfo));

        // The parser fails at the closing brace, which follows a comma inside the open array.
        // System.Text.Json counts lines from zero, whereas the reported line counts from one,
        // hence 3.
        Assert.Equal(("Shapes/_names.json", 3), (exception.First.File, exception.First.Line));
    }

    [Fact]
    public void YamlKeepsLinesAndTagsAndRefusesRepeatedKeys()
    {
        _content.Write("Data/a.yaml", "first: 1\nsecond: !ref X\n").Write("Data/b.yaml", "key: 1\nother: 2\nkey: 3\n");
        var resources = _content.Mount();

        var second = ((Brickfall.Engine.Resources.Yaml.YamlMapping)resources.Load<YamlAsset>("Data/a")!.Root!).Get("second")!;
        // A node's place is where its tag starts: "second: " fills eight columns, so the tag
        // begins in column 9.
        Assert.Equal((2, 9, "!ref"), (second.Line, second.Column, second.Tag));

        var exception = Assert.Throws<ContentException>(() => resources.Load<YamlAsset>("Data/b"));
        Assert.Equal("Data/b.yaml:3:1: repeats the key 'key' (first on line 1).", exception.Message);
    }

    [Fact]
    public void HiddenFilesAreNotResources()
    {
        _content.Write(".git/config.txt", "x").Write(".notes.txt", "y");

        var resources = _content.Mount();

        // A leading dot on a folder hides what is inside it, even a file with an ordinary name
        // such as config.txt.
        Assert.Empty(resources.Files);
        Assert.False(resources.Exists(".notes"));
    }
}
