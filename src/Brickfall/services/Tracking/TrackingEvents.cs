/*
 * Keeps event names and parameter keys as compile-time constants, so code that uses them spells
 * them alike; the values are copied into their users, and another assembly must be rebuilt after a
 * change.
 */
namespace Brickfall.Services.Tracking;

/// <summary>Event and parameter names shared by the analytics sinks.</summary>
public static class TrackingEvents
{
    public const string Theme = "theme";
    public const string RewardedVideoShow = "rewarded_video_show";
    public const string RewardedVideoClick = "rewarded_video_click";
    public const string RewardedVideoFail = "rewarded_video_fail";
    public const string ParameterError = "error";
    public const string Rate = "rate";
    public const string SessionStart = "session_start";
    public const string SessionEnd = "session_end";
    public const string Duration = "duration";
    public const string Xpromo = "xpromo";
}
