using Brickfall.Engine.Resources;
using Brickfall.Engine.Resources.Yaml;

namespace Brickfall.Engine.Scenes;

/// <summary>
/// The scenes of the game in build order: a scene's build index is its place in the list. Authored as a YAML
/// sequence of scene resource paths, by default at "Scenes/_build".
/// </summary>
public sealed class BuildList
{
    public const string DefaultPath = "Scenes/_build";

    private readonly string[] _scenePaths;
    private readonly int[] _lines;

    public BuildList(IReadOnlyList<string> scenePaths)
        : this([.. scenePaths], new int[scenePaths.Count], "")
    {
    }

    private BuildList(string[] scenePaths, int[] lines, string file)
    {
        _scenePaths = scenePaths;
        _lines = lines;
        this.File = file;
    }

    /// <summary>The file the list was read from, or empty for a list made in code.</summary>
    public string File { get; }

    public int Count => _scenePaths.Length;

    public IReadOnlyList<string> ScenePaths => _scenePaths;

    /// <exception cref="ArgumentOutOfRangeException">No scene has this build index.</exception>
    public string GetScenePath(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenePaths.Length)
        {
            var range = _scenePaths.Length == 0 ? "it is empty" : $"it has {_scenePaths.Length} scene(s), build indices 0 to {_scenePaths.Length - 1}";
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}: {range}.");
        }
        return _scenePaths[buildIndex];
    }

    /// <summary>The build index of the scene at the path, or -1.</summary>
    public int IndexOf(string scenePath) => Array.IndexOf(_scenePaths, scenePath);

    /// <summary>The line an entry was written on, 0 for a list made in code.</summary>
    public int LineOf(int buildIndex) => _lines[buildIndex];

    /// <exception cref="ContentException">The list is missing or is not a sequence of paths.</exception>
    public static BuildList Load(ResourceTree resources, string path = DefaultPath)
    {
        var asset = resources.Load<YamlAsset>(path) ?? throw new ContentException(path, 0, 0, "the build list of scenes is missing.");
        var file = asset.File.RelativePath;
        if (asset.Root is YamlScalar { IsNull: true } or null) return new BuildList([], [], file);
        if (asset.Root is not YamlSequence sequence)
        {
            throw new ContentException(file, asset.Root.Line, asset.Root.Column, "needs a sequence of scene resource paths.");
        }
        var paths = new string[sequence.Items.Count];
        var lines = new int[paths.Length];
        var errors = new List<ContentError>();
        for (var i = 0; i < paths.Length; i++)
        {
            var item = sequence.Items[i];
            lines[i] = item.Line;
            if (item is YamlScalar { IsNull: false } scalar) paths[i] = scalar.Value.Trim();
            else errors.Add(new ContentError(file, item.Line, item.Column, "needs a scene resource path."));
        }
        if (errors.Count > 0) throw new ContentException(errors);
        return new BuildList(paths, lines, file);
    }
}
