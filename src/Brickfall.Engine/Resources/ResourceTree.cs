using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Resources.Loaders;

namespace Brickfall.Engine.Resources;

/// <summary>
/// The content folder as a tree of resources addressed by their path below the root without extension
/// ("Shapes/_names", "base", "Themes/Dark"). Loaded resources are cached and shared.
/// </summary>
/// <remarks>
/// Several files may share a path when they differ by extension ("Logo.png" beside "Logo.yaml"). A load asks
/// the loader of the requested type, and that loader takes the first of its own extensions present, in its
/// order of preference: text reads .txt, then .json, .yaml, .yml; images .png; sounds .wav, .ogg, .mp3;
/// fonts .ttf, .otf; YAML .yaml, then .yml. Paths and extensions are matched exactly, except that
/// extensions ignore case.
/// <para>A sound or sprite whose file is missing or cannot be read is replaced, where content needs it, by a stand-in
/// (silence, a plain colour): the loss is logged with the asset's name and where it was needed, and costs that asset
/// alone. What has no stand-in (a template, a text, a font) stays missing or fails, for its caller to handle.</para>
/// </remarks>
public sealed class ResourceTree
{
    private readonly Dictionary<string, List<ResourceFile>> _filesByPath = new(StringComparer.Ordinal);
    private readonly List<ResourceFile> _files = [];
    private readonly List<IResourceLoader> _loaders = [];
    private readonly Dictionary<(IResourceLoader loader, ResourceFile file), object> _loaded = [];
    private readonly Dictionary<(IResourceLoader loader, string path), object> _standIns = [];
    private readonly List<ContentError> _standInSites = [];
    private readonly Logger? _logger;

    /// <summary>Mounts the folder; its files are indexed once, here. Hidden files and folders are left out.</summary>
    /// <param name="contentRoot">The content folder.</param>
    /// <param name="logger">Where the loss of an asset a stand-in replaces is told; null tells no one.</param>
    public ResourceTree(string contentRoot, Logger? logger = null)
    {
        _logger = logger;
        if (!Directory.Exists(contentRoot)) throw new DirectoryNotFoundException($"The content folder {contentRoot} does not exist.");
        Root = Path.GetFullPath(contentRoot);
        Index(Root);
        _files.Sort((a, b) => string.CompareOrdinal(a.RelativePath, b.RelativePath));
        foreach (var sharing in _filesByPath.Values)
        {
            sharing.Sort((a, b) => string.CompareOrdinal(a.Extension, b.Extension));
        }
        _loaders.Add(new TextLoader());
        _loaders.Add(new YamlLoader());
        _loaders.Add(new ImageLoader());
        _loaders.Add(new SoundLoader());
        _loaders.Add(new FontLoader());
        // The engine's own asset types, so every tree can hand out fonts, sprites and sounds by path.
        Ui.UiAssetLoaders.AddTo(this);
        _loaders.Add(new Audio.AudioClipResourceLoader());
        _loaders.Add(new Platform.Video.VideoClipResourceLoader());
    }

    /// <summary>The full path of the mounted folder.</summary>
    public string Root { get; }

    /// <summary>Every indexed file, ordered by its relative path.</summary>
    public IReadOnlyList<ResourceFile> Files => _files;

    /// <summary>Adds a loader for further resource types; loaders are asked in the order they were added.</summary>
    public void AddLoader(IResourceLoader loader) => _loaders.Add(loader);

    /// <summary>Whether any file has this path, whatever its extension.</summary>
    public bool Exists(string path) => _filesByPath.ContainsKey(path);

    /// <summary>All files sharing the path, ordered by extension.</summary>
    public IReadOnlyList<ResourceFile> FilesAt(string path) =>
        _filesByPath.TryGetValue(path, out var sharing) ? sharing : [];

    /// <summary>The file at the path with the first of the given extensions that is present, or null.</summary>
    public ResourceFile? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (!_filesByPath.TryGetValue(path, out var sharing)) return null;
        foreach (var extension in extensions)
        {
            foreach (var file in sharing)
            {
                if (string.Equals(file.Extension, extension, StringComparison.OrdinalIgnoreCase)) return file;
            }
        }
        return null;
    }

    /// <summary>Whether some loader reads resources of this type.</summary>
    public bool CanLoad(Type type)
    {
        foreach (var loader in _loaders)
        {
            if (loader.CanLoad(type)) return true;
        }
        return false;
    }

    /// <summary>The file a load of this type at this path would read, or null when there is none.</summary>
    public ResourceFile? FindFile(Type type, string path) => FindFile(path, LoaderFor(type).Extensions);

    /// <summary>Loads (once) the resource of type T at the path; null when no file of a fitting kind is there.</summary>
    /// <exception cref="ContentException">The file is malformed, or holds a resource of another type.</exception>
    public T? Load<T>(string path) where T : class => (T?)Load(typeof(T), path);

    /// <inheritdoc cref="Load{T}(string)"/>
    public object? Load(Type type, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var loader = LoaderFor(type);
        var file = FindFile(path, loader.Extensions);
        if (file is null) return null;
        if (!_loaded.TryGetValue((loader, file), out var resource))
        {
            try
            {
                resource = loader.Load(file, type);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new ContentException(file.RelativePath, 0, 0, "cannot be read: " + exception.Message);
            }
            _loaded[(loader, file)] = resource;
        }
        if (!type.IsInstanceOfType(resource))
        {
            throw new ContentException(file.RelativePath, 0, 0, $"holds a {resource.GetType().Name}, not a {type.Name}.");
        }
        return resource;
    }

    /// <summary>
    /// Lets go of every resource loaded from the files at the path, so that its memory is freed once nothing else
    /// holds it; the next load reads the file again and makes a new object. A path never loaded is left as it is.
    /// </summary>
    public void Unload(string path)
    {
        foreach (var loader in _loaders) _standIns.Remove((loader, path));
        foreach (var file in FilesAt(path))
        {
            foreach (var loader in _loaders)
            {
                if (Reads(loader, file))
                {
                    _loaded.Remove((loader, file));
                    loader.Unload(file);
                }
            }
        }
    }

    /// <summary>Every place content needed an asset that a stand-in replaced, with what was wrong: problems of the content.</summary>
    public IReadOnlyList<ContentError> StandIns => _standInSites;

    /// <summary>Whether a resource of this type that is missing or cannot be read is replaced by a stand-in.</summary>
    public bool HasStandIn(Type type) => LoaderFor(type).StandInKind is not null;

    /// <summary>
    /// Loads like <see cref="Load(Type, string)"/>; where the file is missing or cannot be read and the type has a
    /// stand-in, gives the stand-in instead (one per path) and tells the logger once per path what was lost and the
    /// file and line that needed it first. Without a stand-in, a missing resource is null and a broken one throws.
    /// </summary>
    public object? LoadOrStandIn(Type type, string path, string neededIn, int line, int column)
    {
        var loader = LoaderFor(type);
        string problem;
        try
        {
            if (Load(type, path) is { } resource) return resource;
            if (loader.StandInKind is null) return null;
            problem = $"the asset '{path}' ({type.Name}) is missing";
        }
        catch (ContentException exception) when (loader.StandInKind is not null)
        {
            problem = $"the asset '{path}' cannot be loaded: {exception.First}";
        }
        var site = new ContentError(neededIn, line, column, $"{problem}; {loader.StandInKind} stands in.");
        if (!_standInSites.Contains(site)) _standInSites.Add(site);
        if (!_standIns.TryGetValue((loader, path), out var standIn))
        {
            standIn = loader.MakeStandIn(path, type, problem);
            _standIns[(loader, path)] = standIn;
            _logger?.Error(site.ToString());
        }
        return standIn;
    }

    /// <summary>The text of the text resource at the path, or null.</summary>
    public string? LoadText(string path) => Load<TextAsset>(path)?.Text;

    /// <summary>Parses the text resource at the path as JSON; null when there is no such resource.</summary>
    /// <exception cref="ContentException">The text is not valid JSON for the type.</exception>
    public T? LoadJson<T>(string path, JsonTypeInfo<T> typeInfo) where T : class
    {
        var asset = Load<TextAsset>(path);
        if (asset is null) return null;
        try
        {
            return JsonSerializer.Deserialize(asset.Text, typeInfo);
        }
        catch (JsonException exception)
        {
            var line = exception.LineNumber is { } zeroBasedLine ? (int)zeroBasedLine + 1 : 0;
            var column = exception.BytePositionInLine is { } zeroBasedColumn ? (int)zeroBasedColumn + 1 : 0;
            throw new ContentException(asset.File.RelativePath, line, column, $"is not valid JSON for {typeof(T).Name}: {exception.Message}");
        }
    }

    /// <summary>
    /// Files that a load can never reach because another file of the same path is preferred by the same
    /// loader ("base.json" beside "base.txt" for text), each with the file taken instead.
    /// </summary>
    public IEnumerable<(ResourceFile shadowed, ResourceFile taken)> FindShadowedFiles()
    {
        foreach (var sharing in _filesByPath.Values)
        {
            if (sharing.Count < 2) continue;
            foreach (var loader in _loaders)
            {
                var taken = FindFile(sharing[0].Path, loader.Extensions);
                if (taken is null) continue;
                foreach (var file in sharing)
                {
                    if (file == taken || !Reads(loader, file)) continue;
                    yield return (file, taken);
                }
            }
        }
    }

    private static bool Reads(IResourceLoader loader, ResourceFile file)
    {
        foreach (var extension in loader.Extensions)
        {
            if (string.Equals(extension, file.Extension, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    private IResourceLoader LoaderFor(Type type)
    {
        foreach (var loader in _loaders)
        {
            if (loader.CanLoad(type)) return loader;
        }
        throw new InvalidOperationException($"No resource loader reads {type.Name}.");
    }

    private void Index(string folder)
    {
        foreach (var fullPath in Directory.EnumerateFiles(folder))
        {
            var fileName = Path.GetFileName(fullPath);
            if (fileName.StartsWith('.')) continue;
            var relative = Path.GetRelativePath(Root, fullPath).Replace(Path.DirectorySeparatorChar, '/');
            var extension = Path.GetExtension(relative);
            var file = new ResourceFile(relative[..^extension.Length], extension, fullPath);
            _files.Add(file);
            if (!_filesByPath.TryGetValue(file.Path, out var sharing))
            {
                sharing = [];
                _filesByPath[file.Path] = sharing;
            }
            sharing.Add(file);
        }
        foreach (var subfolder in Directory.EnumerateDirectories(folder))
        {
            if (Path.GetFileName(subfolder).StartsWith('.')) continue;
            Index(subfolder);
        }
    }
}
