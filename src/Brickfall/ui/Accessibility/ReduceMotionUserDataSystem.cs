using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Ui.Accessibility;

/// <summary>Keeps the App flag <c>ReduceMotion</c> in the preferences; off until the player asks for less motion.</summary>
public sealed class ReduceMotionUserDataSystem : FlagUserDataSystem<AppEntity>
{
    public const string Key = PreferenceKeys.ReduceMotion;

    private readonly Contexts _contexts;

    public ReduceMotionUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.app, preferences, Key, defaultValue: 0)
    {
        _contexts = contexts;
    }

    protected override IMatcher<AppEntity> FlagMatcher => AppMatcher.ReduceMotion;

    protected override bool IsFlagSet
    {
        get => _contexts.app.isReduceMotion;
        set => _contexts.app.isReduceMotion = value;
    }
}
