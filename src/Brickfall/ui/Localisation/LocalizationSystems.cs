/*
 * Bundles the localisation steps into one feature and holds no logic itself.
 * UpdateLocalizationSystem reacts to a Language added to the app context and replaces the App
 * Localization, so the language step is listed before it.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Engine.Resources;

namespace Brickfall.Ui.Localisation;

/// <summary>The language from the preferences, then the texts of that language.</summary>
public sealed class LocalizationSystems : Feature
{
    public LocalizationSystems(Contexts contexts, IPreferences preferences, string systemLanguage, ResourceTree resources, LogFacility logging)
        : base("LocalizationSystems")
    {
        Add(new LanguageUserDataSystem(contexts, preferences, systemLanguage));
        Add(new UpdateLocalizationSystem(contexts, resources, logging));
    }
}
