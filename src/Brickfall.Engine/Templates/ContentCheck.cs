using System.Text.Json;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Scenes;
using Brickfall.Engine.Templates.Building;

namespace Brickfall.Engine.Templates;

/// <summary>
/// Reads every template, scene and data asset of a content folder, builds each template and scene once (without
/// running hooks), and reports every problem: unknown types, fields, enumeration values and references,
/// malformed values, missing assets, scenes missing from the build list's paths, broken JSON and PNG files,
/// and files hidden behind another file of the same path.
/// </summary>
/// <remarks>YAML files whose name starts with "_" are data for other readers (the build list) and are not read as templates.</remarks>
public static class ContentCheck
{
    /// <summary>Checks the content folder at the path, naming types through the registry.</summary>
    public static ContentReport Run(string contentRoot, TypeRegistry types) => Run(new TemplateLibrary(new ResourceTree(contentRoot), types));

    /// <summary>Checks the library's resource tree; loaders other layers add to the tree are used too.</summary>
    public static ContentReport Run(TemplateLibrary library, string buildListPath = BuildList.DefaultPath)
    {
        var resources = library.Resources;
        var errors = new List<ContentError>();
        var checkedFiles = 0;

        var shadowed = new HashSet<ResourceFile>();
        foreach (var (hidden, taken) in resources.FindShadowedFiles())
        {
            if (shadowed.Add(hidden)) errors.Add(new ContentError(hidden.RelativePath, 0, 0, $"shares its resource path with {taken.RelativePath}, which loads instead."));
        }

        if (resources.Exists(buildListPath)) CheckBuildList(library, buildListPath, errors);

        foreach (var file in resources.Files)
        {
            if (shadowed.Contains(file)) continue;
            var extension = file.Extension.ToLowerInvariant();
            switch (extension)
            {
                case ".yaml" or ".yml" when !IsData(file):
                    checkedFiles++;
                    Collect(file, errors, () => Build(library.Read(file)));
                    break;
                case ".json":
                    checkedFiles++;
                    CheckJson(file, errors);
                    break;
                case ".png":
                    checkedFiles++;
                    Collect(file, errors, () => resources.Load<ImageAsset>(file.Path));
                    break;
                case ".clip":
                    checkedFiles++;
                    Collect(file, errors, () => resources.Load<Platform.Video.VideoClip>(file.Path));
                    break;
            }
        }
        // A missing or broken sound or sprite does not fail its template (a stand-in replaces it), but it is a fault of the content.
        errors.AddRange(resources.StandIns);
        return new ContentReport(errors, checkedFiles);
    }

    private static bool IsData(ResourceFile file) => file.Path[(file.Path.LastIndexOf('/') + 1)..].StartsWith('_');

    private static void Build(object content)
    {
        switch (content)
        {
            case Template template:
                template.BuildDetached().Destroy();
                break;
            case SceneTemplate sceneTemplate:
                var build = new SceneBuild(sceneTemplate);
                try
                {
                    build.Place(new Scene(sceneTemplate.Name, -1));
                }
                finally
                {
                    build.Discard();
                }
                break;
        }
    }

    private static void CheckBuildList(TemplateLibrary library, string path, List<ContentError> errors)
    {
        BuildList list;
        try
        {
            list = BuildList.Load(library.Resources, path);
        }
        catch (ContentException exception)
        {
            errors.AddRange(exception.Errors);
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var scenePath = list.ScenePaths[i];
            var file = library.Resources.FindFile(typeof(SceneTemplate), scenePath);
            if (file is null)
            {
                errors.Add(new ContentError(list.File, list.LineOf(i), 0, $"build index {i} names the scene '{scenePath}', which does not exist."));
                continue;
            }
            try
            {
                if (library.Read(file) is not SceneTemplate)
                {
                    errors.Add(new ContentError(list.File, list.LineOf(i), 0, $"build index {i} names '{scenePath}', which is not a scene (a scene has roots)."));
                }
            }
            catch (ContentException)
            {
                // The scene's own problems are reported with the scene file.
            }
        }
    }

    private static void CheckJson(ResourceFile file, List<ContentError> errors)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file.FullPath));
        }
        catch (JsonException exception)
        {
            var line = exception.LineNumber is { } zeroBased ? (int)zeroBased + 1 : 0;
            var column = exception.BytePositionInLine is { } zeroBasedColumn ? (int)zeroBasedColumn + 1 : 0;
            errors.Add(new ContentError(file.RelativePath, line, column, $"is not valid JSON: {exception.Message}"));
        }
    }

    private static void Collect(ResourceFile file, List<ContentError> errors, Action check)
    {
        try
        {
            check();
        }
        catch (ContentException exception)
        {
            errors.AddRange(exception.Errors);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            errors.Add(new ContentError(file.RelativePath, 0, 0, $"could not be built: {exception.GetType().Name}: {exception.Message}"));
        }
    }
}
