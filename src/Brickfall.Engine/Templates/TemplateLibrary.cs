using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;
using Brickfall.Engine.SceneGraph;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates.Parsing;

namespace Brickfall.Engine.Templates;

/// <summary>
/// Reads templates, scenes and data assets from the YAML files of a resource tree, each file once (until the tree
/// unloads it), and instantiates templates by path. It adds itself to the tree as the loader of these types, so
/// <c>resources.Load&lt;Template&gt;("LevelFailPopup")</c> and asset fields in content go through it.
/// </summary>
/// <remarks>
/// What a YAML file holds is told by its top-level keys: <c>roots</c> makes a scene, <c>type</c> a data asset,
/// anything else an object template. A file whose content is malformed fails with a
/// <see cref="ContentException"/> that lists every problem with its file and line; the failure is kept, so
/// later loads fail the same way without reading the file again.
/// </remarks>
public sealed class TemplateLibrary
{
    private readonly HashSet<ResourceFile> _parsing = [];
    private readonly Dictionary<ResourceFile, ContentException> _failed = [];
    private readonly Dictionary<ResourceFile, object> _read = [];
    private readonly Dictionary<ResourceFile, Task<YamlValue?>> _readingAhead = [];

    public TemplateLibrary(ResourceTree resources, TypeRegistry types)
    {
        this.Resources = resources;
        this.Types = types;
        resources.AddLoader(new Loader(this));
    }

    public ResourceTree Resources { get; }

    public TypeRegistry Types { get; }

    /// <summary>The template at the path, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is malformed or is not an object template.</exception>
    public Template? LoadTemplate(string path) => Resources.Load<Template>(path);

    /// <summary>The scene at the path, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is malformed or is not a scene.</exception>
    public SceneTemplate? LoadScene(string path) => Resources.Load<SceneTemplate>(path);

    /// <summary>The data asset at the path, or null when there is none; every load of a file returns the same object.</summary>
    /// <exception cref="ContentException">The file is malformed or holds another type.</exception>
    public T? LoadAsset<T>(string path) where T : DataAsset => Resources.Load<T>(path);

    /// <summary>
    /// Starts reading the YAML of the file at the path on a worker thread, so that its first load later only builds
    /// the template from the nodes read (a large level shape takes a few hundred milliseconds to read). Does
    /// nothing for a path without a file, or a file read or being read already. What the load gives, and how it
    /// fails, is the same as without reading ahead.
    /// </summary>
    public void ReadAhead(string path)
    {
        if (Resources.FindFile(typeof(Template), path) is not { } file
            || _read.ContainsKey(file) || _failed.ContainsKey(file) || _readingAhead.ContainsKey(file))
            return;
        _readingAhead[file] = Task.Run(() => ReadYaml(file));
    }

    /// <summary>Whether the file at the path is being read ahead and not yet loaded.</summary>
    public bool IsReadingAhead(string path) =>
        Resources.FindFile(typeof(Template), path) is { } file && _readingAhead.ContainsKey(file);

    /// <summary>Instantiates the template at the path under the parent; null when there is no such template.</summary>
    public SceneObject? Instantiate(string path, SceneObject parent) => LoadTemplate(path)?.Instantiate(parent);

    /// <summary>Instantiates the template at the path as a root of the scene; null when there is no such template.</summary>
    public SceneObject? Instantiate(string path, Scene scene) => LoadTemplate(path)?.Instantiate(scene);

    internal bool IsParsing(ResourceFile file) => _parsing.Contains(file);

    /// <summary>The template, scene or data asset the file holds, read once.</summary>
    internal object Read(ResourceFile file)
    {
        if (_failed.TryGetValue(file, out var failure)) throw failure;
        if (_read.TryGetValue(file, out var known)) return known;
        _parsing.Add(file);
        try
        {
            var content = ReadContent(file);
            _read[file] = content;
            return content;
        }
        catch (ContentException exception)
        {
            _failed[file] = exception;
            throw;
        }
        finally
        {
            _parsing.Remove(file);
        }
    }

    private object ReadContent(ResourceFile file)
    {
        // Read here rather than through the YAML loader, so that the node tree is not kept once parsed.
        var yaml = _readingAhead.Remove(file, out var ahead) ? ahead.GetAwaiter().GetResult() : ReadYaml(file);
        if (yaml is not YamlMapping document)
        {
            var (line, column) = yaml is { } root ? (root.Line, root.Column) : (0, 0);
            throw new ContentException(file.RelativePath, line, column, "needs a mapping at the top: an object template, a scene (roots) or a data asset (type).");
        }
        if (document.Get("roots") is not null) return TemplateParser.ParseScene(this, file, document);
        if (document.Get("type") is null) return TemplateParser.ParseTemplate(this, file, document);

        var fields = DataAssetParser.Parse(this, file, document, out var type);
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.ResourcePath = file.Path;
        // Known before its fields are written, so that assets referring to each other share one object.
        _read[file] = asset;
        try
        {
            foreach (var field in fields) field.Apply(asset, frame: null);
        }
        catch
        {
            _read.Remove(file);
            throw;
        }
        return asset;
    }

    private static YamlValue? ReadYaml(ResourceFile file) => YamlReader.Read(File.ReadAllText(file.FullPath), file.RelativePath);

    private sealed class Loader(TemplateLibrary library) : IResourceLoader
    {
        public IReadOnlyList<string> Extensions { get; } = [".yaml", ".yml"];

        public bool CanLoad(Type type) => type == typeof(Template) || type == typeof(SceneTemplate) || type.IsSubclassOf(typeof(DataAsset)) || type == typeof(DataAsset);

        public object Load(ResourceFile file, Type type) => library.Read(file);

        // A failure is kept: the file would fail the same way again.
        public void Unload(ResourceFile file) => library._read.Remove(file);
    }
}
