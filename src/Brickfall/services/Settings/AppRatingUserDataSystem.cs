using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Settings;

/// <summary>Keeps the App flag <c>AppRated</c> in the preferences; off until the player has used the rating action.</summary>
public sealed class AppRatingUserDataSystem : FlagUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.AppRated;

    private readonly Contexts _contexts;

    public AppRatingUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.app, preferences, Key, defaultValue: 0)
    {
        _contexts = contexts;
    }

    protected override IMatcher<AppEntity> FlagMatcher => AppMatcher.AppRated;

    protected override bool IsFlagSet
    {
        get => _contexts.app.isAppRated;
        set => _contexts.app.isAppRated = value;
    }
}
