using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;
using Brickfall.Engine.Templates;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Themes;

/// <summary>
/// The theme the player chose, found before the application scene is open, so that a window can show its colours
/// from its very first picture: the theme asset named after the stored id, or the default theme. The scene's own
/// registry of themes decides afterwards; this only reads ahead of it, from the same cached assets.
/// </summary>
public static class StoredTheme
{
    private const string Folder = "Themes/";

    /// <summary>The stored theme, the default one when no theme asset has the stored id, or null when neither can be read.</summary>
    public static IThemeConfig? Load(IPreferences preferences, TemplateLibrary templates)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(templates);
        var stored = preferences.GetString(PreferenceKeys.ThemeId, PreferenceKeys.DefaultThemeId);
        return Find(stored) ?? Find(PreferenceKeys.DefaultThemeId);

        IThemeConfig? Find(string id)
        {
            try
            {
                return templates.LoadAsset<ThemeConfigAsset>(Folder + id) is { } theme && theme.Id == id ? theme : null;
            }
            catch (ContentException)
            {
                // Broken content is the scene's to report, with its file and line, once it loads the same asset.
                return null;
            }
        }
    }
}
