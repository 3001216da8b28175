/*
 * Checks which theme StoredTheme.Load picks from the stored preference before a scene exists. Each
 * test pairs an in-memory preference store with a template library, over either the real content
 * folder or an empty one. An id that matches no theme exactly falls back to Default, and null
 * comes back only when there are no theme assets.
 */
using Brickfall.Engine.Hosting;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Engine.Ui;
using Brickfall.Services.Settings;
using Brickfall.Ui.Themes;

namespace Brickfall.Tests.Ui.Themes;

public sealed class StoredThemeTests
{
    [Theory]
    [InlineData(null, "Default")]
    [InlineData("Dark", "Dark")]
    [InlineData("Default", "Default")]
    [InlineData("Neon", "Default")]    // no such theme
    [InlineData("dark", "Default")]    // ids are exact, as the scene's registry has them
    [InlineData("../Themes/Dark", "Default")]
    public void BeforeTheSceneIsOpenTheStoredIdFindsTheThemeTheSceneWillChoose(string? stored, string expected)
    {
        var preferences = PreferenceStore.InMemory();
        // A null case leaves the key absent, as on a first start.
        if (stored is not null)
            preferences.SetString(PreferenceKeys.ThemeId, stored);

        var theme = StoredTheme.Load(preferences, ContentTemplates());

        Assert.Equal(expected, theme?.Id);
    }

    [Fact]
    public void WithoutThemeAssetsThereIsNoThemeToShow()
    {
        var empty = Directory.CreateTempSubdirectory("brickfall-no-themes-");
        try
        {
            // The theme types are registered here too, so the null result comes from the missing
            // assets and not from an unknown type.
            var templates = new TemplateLibrary(new ResourceTree(empty.FullName), new TypeRegistry().RegisterAssembly(typeof(ThemeConfigAsset).Assembly));

            Assert.Null(StoredTheme.Load(PreferenceStore.InMemory(), templates));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }

    private static TemplateLibrary ContentTemplates()
    {
        // These tests need the real content folder and throw without it, rather than passing on an
        // empty tree.
        var resources = new ResourceTree(ContentLocator.Find() ?? throw new DirectoryNotFoundException("The game's content folder was not found."));
        UiAssetLoaders.AddTo(resources);
        return new TemplateLibrary(resources, new TypeRegistry().RegisterAssembly(typeof(ThemeConfigAsset).Assembly));
    }
}
