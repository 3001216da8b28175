using System.Text;
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Templates.Parsing;

namespace Brickfall.Fuzz.Targets;

/// <summary>
/// The reader of view templates, scenes and data assets (configuration, themes): YAML into nodes, nodes into a
/// template, a scene or an asset with its fields set. Its documented error is <see cref="ContentException"/>.
/// </summary>
internal sealed class TemplateTarget : ReaderTarget
{
    private const string FuzzedPath = "Fuzzed";

    private readonly ThreadLocal<TemplateLibrary> _library;

    public TemplateTarget(string contentRoot)
    {
        // Each thread reads through its own library: the caches of a library and its resources are not shared safely.
        _library = new(() => new TemplateLibrary(new ResourceTree(contentRoot), Types()));
        Seeds = [
            .. ContentFiles.Matching(contentRoot, "", "*.yaml"),
            .. ContentFiles.Matching(contentRoot, "Scenes", "*.yaml", SearchOption.AllDirectories),
            .. ContentFiles.Matching(contentRoot, "Config", "*.yaml"),
            .. ContentFiles.Matching(contentRoot, "Themes", "*.yaml"),
            .. ContentFiles.Matching(contentRoot, "Level", "*.yaml"),
            AliasesOfAliases(),
        ];
    }

    public override string Name => "templates";

    public override IReadOnlyList<byte[]> Seeds { get; }

    public override IReadOnlyList<byte[]> Tokens { get; } = ContentFiles.Texts(
        "!ref ", "!asset ", "!ref Nowhere", "!asset Fonts/None", "template: ", "components:\n", "children:\n  - ", "- ", ": ", "{", "}", "[", "]",
        "&a ", "*a", "<<: *a", "'", "\"", "\n", "  ", "\t", "---\n", "%YAML 1.2\n", "? ", "|\n", ">\n", "~", "!!str ", "1e400", "-2147483649", "NaN");

    // A few lines of anchors whose aliases, filled in, stand for a billion nodes: refused by the reader's bound.
    private static byte[] AliasesOfAliases()
    {
        var lines = new StringBuilder("name: Laughs\ncomponents:\n  - Transform:\n      a0: &a0 [x, x, x, x, x, x, x, x, x, x]\n");
        for (var level = 1; level < 9; level++)
            lines.Append($"      a{level}: &a{level} [" + string.Join(", ", Enumerable.Repeat($"*a{level - 1}", 10)) + "]\n");
        return Encoding.UTF8.GetBytes(lines.ToString());
    }

    internal static TypeRegistry Types() =>
        new TypeRegistry().RegisterAssembly(typeof(EngineRuntime).Assembly).RegisterAssembly(typeof(Brickfall.Hosting.GameHost).Assembly);

    public override InputOutcome Read(byte[] input)
    {
        try
        {
            ReadContent(_library.Value!, input, FuzzedPath);
            return InputOutcome.Read;
        }
        catch (ContentException)
        {
            return InputOutcome.Refused;
        }
    }

    /// <summary>What the content reader does with a file's text: a scene (roots), an object template, or a data asset (type).</summary>
    internal static object ReadContent(TemplateLibrary library, byte[] input, string path)
    {
        var file = new ResourceFile(path, ".yaml", Path.Combine(library.Resources.Root, path + ".yaml"));
        var yaml = YamlReader.Read(Encoding.UTF8.GetString(input), file.RelativePath);
        if (yaml is not YamlMapping document)
            throw new ContentException(file.RelativePath, 0, 0, "needs a mapping at the top");
        if (document.Get("roots") is not null)
            return TemplateParser.ParseScene(library, file, document);
        if (document.Get("type") is null)
            return TemplateParser.ParseTemplate(library, file, document);
        var fields = DataAssetParser.Parse(library, file, document, out var type);
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var field in fields)
            field.Apply(asset, frame: null);
        return asset;
    }
}
