/*
 * Writes one debug line for each tracker call, which makes the sequence of facts visible in the
 * log. Unlike the sinks that forward only some facts, it has no empty operation and applies no
 * consent: SetGdprConsent is logged like the rest and changes nothing afterwards. Numbers pass
 * through Text, so the lines read the same under every culture.
 */
using System.Globalization;
using Brickfall.Engine.Logging;
using Brickfall.Services.Config;

namespace Brickfall.Services.Tracking;

/// <summary>The sink that writes one debug line per operation to the log and sends nothing anywhere.</summary>
public sealed class DebugTracker : ITracker
{
    private readonly Logger _logger;

    public DebugTracker(LogFacility logging)
    {
        _logger = logging.GetLogger(typeof(DebugTracker));
    }

    public void TrackRewardedVideoShow(string trigger) => _logger.Debug("TrackRewardedVideoShow- trigger: " + trigger);

    /// <summary>
    /// The completed, clicked and failed lines carry the operation's name only; the trigger appears
    /// just in the line for a shown video.
    /// </summary>
    public void TrackRewardedVideoComplete(string trigger) => _logger.Debug("TrackRewardedVideoComplete");

    public void TrackRewardedVideoClick(string trigger) => _logger.Debug("TrackRewardedVideoClick");

    public void TrackRewardedVideoFail(string trigger, string errorCode) => _logger.Debug("TrackRewardedVideoFail");

    public void TrackRate() => _logger.Debug("TrackRate");

    public void TrackSessionStart() => _logger.Debug("TrackSessionStart");

    public void TrackSessionEnd(int duration) => _logger.Debug("TrackSessionEnd - duration: " + Text(duration));

    public void SetGdprConsent(bool consent) => _logger.Debug("SetGdprConsent - consent: " + (consent ? "True" : "False"));

    public void TrackXpromo(XpromoEntry entry) => _logger.Debug("TrackXpromo " + entry.Name);

    /// <summary>
    /// Levels are logged as received, 0-based: the third level appears as 2.
    /// </summary>
    public void TrackCompleteAllLevels(int level) => _logger.Debug("TrackCompleteAllLevels : " + Text(level));

    public void TrackLevelComplete(int level) => _logger.Debug("TrackLevelComplete : " + Text(level));

    public void TrackRetry(int level) => _logger.Debug("TrackRetry : " + Text(level));

    public void TrackSkip(int level) => _logger.Debug("TrackSkip : " + Text(level));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
