using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Hint;

/// <summary>
/// Keeps in the preferences whether the first shot's hint is still to be shown: on in a first run, off for good
/// once the player has taken a shot. The hint is the Game flag <c>ShowHint</c> on an entity of its own.
/// </summary>
public sealed class FirstShotHintUserDataSystem : FlagUserDataSystem<GameEntity>
{
    public const string Key = PreferenceKeys.FirstShotHintEnabled;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _hints;

    public FirstShotHintUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.game, preferences, Key, defaultValue: 1)
    {
        _contexts = contexts;
        _hints = contexts.game.GetGroup(GameMatcher.ShowHint);
    }

    protected override IMatcher<GameEntity> FlagMatcher => GameMatcher.ShowHint;

    protected override bool IsFlagSet
    {
        get => _hints.count > 0;
        set
        {
            if (value == IsFlagSet)
                return;
            if (value)
                _contexts.game.CreateEntity().isShowHint = true;
            else
                FirstShotHints.Dismiss(_contexts.game);
        }
    }
}
