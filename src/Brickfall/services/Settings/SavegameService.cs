using Brickfall.Engine.Hosting;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Settings;

/// <summary>The saved progress: the index of the level last started.</summary>
public sealed class SavegameService
{
    private const string HighestLevelKey = PreferenceKeys.HighestLevel;

    private static SavegameService? _instance;

    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    public SavegameService(IPreferences preferences, LogFacility logging)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(SavegameService));
    }

    /// <summary>The service of the process, created on first use over the running engine's preferences.</summary>
    public static SavegameService Instance
    {
        get
        {
            if (_instance is null)
            {
                var platform = EngineRuntime.Current.Platform;
                _instance = new SavegameService(platform.Preferences, platform.Logging);
            }
            return _instance;
        }
    }

    /// <summary>The level last started (0 when none was); written at once.</summary>
    /// <remarks>A stored negative index is no level: it reads as 0, with an error in the log.</remarks>
    public int HighestLevel
    {
        get
        {
            var level = _preferences.GetInt(HighestLevelKey, 0);
            if (level >= 0)
                return level;
            _logger.Error("The stored level " + level + " is not a level index; the first level is used.");
            return 0;
        }
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _preferences.SetInt(HighestLevelKey, value);
        }
    }

    internal static void ResetForTests() => _instance = null;
}
