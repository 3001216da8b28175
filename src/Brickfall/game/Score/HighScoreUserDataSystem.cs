/*
 * Connects the high-score component with one integer preference: Initialize loads it into the game
 * state, and Write stores the entity's value under the same key.
 */
using Brickfall.Ecs;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Game.Score;

/// <summary>Keeps the high score in the preferences: read when the game's systems are initialised, written whenever it changes.</summary>
public sealed class HighScoreUserDataSystem : ValueUserDataSystem<GameStateEntity>
{
    public const string Key = PreferenceKeys.HighScore;

    private readonly Contexts _contexts;
    private readonly IPreferences _preferences;

    public HighScoreUserDataSystem(Contexts contexts, IPreferences preferences)
        : base(contexts.gameState)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _contexts = contexts;
        _preferences = preferences;
    }

    protected override IMatcher<GameStateEntity> ValueMatcher => GameStateMatcher.HighScore;

    /// <summary>
    /// Sets 0 when nothing is stored. The loaded value replaces the current one without a
    /// comparison, so this has to run before HighScoreSystem raises it.
    /// </summary>
    public override void Initialize() => _contexts.gameState.ReplaceHighScore(_preferences.GetInt(Key, 0));

    protected override void Write(GameStateEntity entity) => _preferences.SetInt(Key, entity.highScore!.Value);
}
