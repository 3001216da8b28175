/*
 * Ties one App flag to one preference by giving the base class a key, a default of 0, a matcher
 * and an accessor; no loading or saving is done here.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Accessibility;

/// <summary>Keeps the App flag <c>ColorBlindPalette</c> in the preferences; off until the player chooses the palette.</summary>
public sealed class ColorBlindPaletteUserDataSystem : FlagUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.ColorBlindPalette;

    private readonly Contexts _contexts;

    public ColorBlindPaletteUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.app, preferences, Key, defaultValue: 0)
    {
        // Assigned after the base constructor returns, so IsFlagSet cannot be used during it.
        _contexts = contexts;
    }

    protected override IMatcher<AppEntity> FlagMatcher => AppMatcher.ColorBlindPalette;

    protected override bool IsFlagSet
    {
        get => _contexts.app.isColorBlindPalette;
        set => _contexts.app.isColorBlindPalette = value;
    }
}
