using Brickfall.Core;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Preferences;

namespace Brickfall.Services.Settings;

/// <summary>The saved progress: the index of the level last started.</summary>
public sealed class SavegameService
{
    private const string HighestLevelKey = PreferenceKeys.HighestLevel;

    private static readonly ProcessSingleton<SavegameService> _instance = new("SavegameService.Instance");

    private readonly IPreferences _preferences;
    private readonly Logger _logger;

    public SavegameService(IPreferences preferences, LogFacility logging)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _preferences = preferences;
        _logger = logging.GetLogger(typeof(SavegameService));
    }

    /// <summary>The service of the process; set once by the application root, over the platform's preferences.</summary>
    public static SavegameService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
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

    internal static void ResetInstance() => _instance.Reset();
}
