using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Brickfall.Core.Config;
using Brickfall.Engine.Audio;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Engine.Ui.Text;
using Brickfall.Services.Config;
using Brickfall.Ui.Themes;

namespace Brickfall.App.Config;

/// <summary>
/// The checks the authored configuration must pass before the application is built: values in their ranges, scene
/// indices inside the build list, theme ids unique with a "Default" among them, and every theme complete. A value
/// that would otherwise be used silently wrong, or fail later without a file name, is reported here with its file.
/// </summary>
public static class ConfigurationCheck
{
    private const string DefaultThemeId = "Default";
    private const string OptionalThemeValue = nameof(IThemeConfig.Music);

    /// <summary>Checks the configuration; returns what plays on in a lesser way (a theme sound that could not be read stays silent).</summary>
    /// <exception cref="ContentException">Every problem found, each naming its file.</exception>
    public static IReadOnlyList<string> Verify(
        ISceneConfig scene,
        IGameConfig game,
        IServiceConfig service,
        IReadOnlyList<IThemeConfig> themes,
        int scenesInBuildList)
    {
        var errors = new List<ContentError>();
        CheckScenes(scene, scenesInBuildList, errors);
        CheckGame(game, errors);
        if (!float.IsFinite(service.ServiceStartTimeout) || service.ServiceStartTimeout <= 0f)
            errors.Add(Error(service, $"_serviceStartTimeout is {service.ServiceStartTimeout}; it must be a number of seconds above 0"));
        var degraded = new List<string>();
        CheckThemes(themes, errors, degraded);
        if (errors.Count > 0)
            throw new ContentException(errors);
        return degraded;
    }

    private static void CheckScenes(ISceneConfig scene, int scenesInBuildList, List<ContentError> errors)
    {
        // The game scene (the first one loaded) must be in the build list and among the scenes loaded at start-up.
        if (scene.StartIndex < 1 || scene.StartIndex >= scenesInBuildList)
            errors.Add(Error(scene, $"_startIndex is {scene.StartIndex}; the build list has the game scenes at 1 to {scenesInBuildList - 1}"));
        if (scene.EndIndex <= scene.StartIndex || scene.EndIndex > scenesInBuildList)
            errors.Add(Error(scene, $"_endIndex is {scene.EndIndex}; it must lie above _startIndex ({scene.StartIndex}) and at most at the build list's {scenesInBuildList} scenes"));
    }

    private static void CheckGame(IGameConfig game, List<ContentError> errors)
    {
        if (!IsShare(game.LevelCompletePercentage))
            errors.Add(Error(game, $"_levelCompletePercentage is {game.LevelCompletePercentage}; it is a share from 0 to 1"));
        if (!IsShare(game.PerfectHitPercentage))
            errors.Add(Error(game, $"_perfectHitPercentage is {game.PerfectHitPercentage}; it is a share from 0 to 1"));
        if (game.MinLevelForSkip < 0)
            errors.Add(Error(game, $"_minLevelForSkip is {game.MinLevelForSkip}; levels are counted from 0"));
        var resolution = game.ReferenceResolution;
        if (!(float.IsFinite(resolution.X) && float.IsFinite(resolution.Y) && resolution.X > 0f && resolution.Y > 0f))
            errors.Add(Error(game, $"_referenceResolution is {resolution}; both sides must be above 0"));
    }

    private static bool IsShare(float value) => value is >= 0f and <= 1f;

    private static void CheckThemes(IReadOnlyList<IThemeConfig> themes, List<ContentError> errors, List<string> degraded)
    {
        var byId = new Dictionary<string, IThemeConfig>(StringComparer.Ordinal);
        foreach (var theme in themes)
        {
            if (string.IsNullOrWhiteSpace(theme.Id))
                errors.Add(Error(theme, "the theme has no _id"));
            else if (byId.TryGetValue(theme.Id, out var first))
                errors.Add(Error(theme, $"the theme id \"{theme.Id}\" is already the id of {FileOf(first)}"));
            else
                byId.Add(theme.Id, theme);
            CheckComplete(theme, errors, degraded);
        }
        if (!byId.ContainsKey(DefaultThemeId))
        {
            var file = themes.Count > 0 ? FileOf(themes[0]) : "Scenes/App.yaml";
            errors.Add(new ContentError(file, 0, 0, $"no theme has the id \"{DefaultThemeId}\", which the game falls back to"));
        }
    }

    // A block left out of a theme file reads as an empty style: no sprite to draw, no font to write with.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "A theme's style types are the game's and the engine's, whose assemblies the published program keeps whole.")]
    private static void CheckComplete(IThemeConfig theme, List<ContentError> errors, List<string> degraded)
    {
        foreach (var property in typeof(IThemeConfig).GetProperties())
        {
            if (property.Name == OptionalThemeValue)
                continue;
            var value = property.GetValue(theme);
            var name = "_" + char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
            if (value is null && !property.PropertyType.IsValueType)
                errors.Add(Error(theme, $"{name} is missing"));
            else if (value is ICollection { Count: 0 })
                errors.Add(Error(theme, $"{name} is empty"));
            else if (value is not null && property.PropertyType.Name.EndsWith("StyleContent", StringComparison.Ordinal))
            {
                foreach (var field in property.PropertyType.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    var member = field.GetValue(value);
                    if ((field.FieldType == typeof(Sprite) || field.FieldType == typeof(Font)) && member is null)
                        errors.Add(Error(theme, $"{name} has no {field.Name}"));
                    else if (member is AudioClip { Problem: { } problem })
                        degraded.Add($"{FileOf(theme)}: the sound of {name} cannot be played and stays silent ({problem})");
                }
            }
        }
    }

    private static ContentError Error(object asset, string problem) => new(FileOf(asset), 0, 0, problem);

    private static string FileOf(object asset) =>
        asset is DataAsset { ResourcePath.Length: > 0 } data ? data.ResourcePath + ".yaml" : asset.GetType().Name;
}
