/*
 * Loads both theme assets from the content folder through the engine's resource tree and template
 * library, and hands the same instances to each caller. The first use of Default, Dark or Load
 * runs the loading; later uses only look up the dictionary by path.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Themes;

/// <summary>The theme assets of the game's content, read once, together, for all tests (the loader is not shared between threads).</summary>
internal static class ThemeContent
{
    /// <summary>
    /// Lazy lets one thread run the factory while others wait, and it keeps an exception too, so a
    /// missing folder fails each later access as well.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, ThemeConfigAsset>> _themes = new(() =>
    {
        var root = ContentLocator.Find() ?? throw new DirectoryNotFoundException("The game's content folder was not found.");
        var resources = new ResourceTree(root);
        UiAssetLoaders.AddTo(resources);
        var library = new TemplateLibrary(resources, new TypeRegistry().RegisterAssembly(typeof(ThemeConfigAsset).Assembly));
        var themes = new Dictionary<string, ThemeConfigAsset>();
        foreach (var path in new[] { "Themes/Default", "Themes/Dark" })
            themes[path] = library.LoadAsset<ThemeConfigAsset>(path) ?? throw new FileNotFoundException("No theme asset at " + path + ".");
        return themes;
    });

    public static ThemeConfigAsset Default => Load("Themes/Default");

    public static ThemeConfigAsset Dark => Load("Themes/Dark");

    /// <summary>
    /// A path other than the two loaded above throws KeyNotFoundException.
    /// </summary>
    public static ThemeConfigAsset Load(string path) => _themes.Value[path];
}
