/*
 * Checks the exact log line that the debug tracker writes for each of its operations. A theory row
 * names an operation and the expected text; Invoke turns the name into a call with fixed
 * arguments, and a recorder attached to the log facility catches the result.
 */
using Brickfall.Engine.Logging;
using Brickfall.Services.Config;
using Brickfall.Services.Tracking;

namespace Brickfall.Tests.Services.Tracking;

public sealed class DebugTrackerTests
{
    /// <summary>
    /// The texts are compared whole, with their uneven punctuation: "Show- trigger", "SessionEnd -
    /// duration" and "LevelComplete : 12". Changing a space in the tracker breaks a row.
    /// </summary>
    [Theory]
    [InlineData("Show", "TrackRewardedVideoShow- trigger: SkipLevel")]
    [InlineData("Complete", "TrackRewardedVideoComplete")]
    [InlineData("Click", "TrackRewardedVideoClick")]
    [InlineData("Fail", "TrackRewardedVideoFail")]
    [InlineData("Rate", "TrackRate")]
    [InlineData("SessionStart", "TrackSessionStart")]
    [InlineData("SessionEnd", "TrackSessionEnd - duration: 59")]
    [InlineData("ConsentTrue", "SetGdprConsent - consent: True")]
    [InlineData("ConsentFalse", "SetGdprConsent - consent: False")]
    [InlineData("Xpromo", "TrackXpromo Stackfall")]
    [InlineData("AllLevels", "TrackCompleteAllLevels : 11")]
    [InlineData("LevelComplete", "TrackLevelComplete : 12")]
    [InlineData("Retry", "TrackRetry : 3")]
    [InlineData("Skip", "TrackSkip : 4")]
    public void EachOperationWritesItsOneDebugLine(string operation, string message)
    {
        var logging = new LogFacility();
        var output = new LogRecorder();
        logging.AddSink(output);
        var tracker = new DebugTracker(logging);

        Invoke(tracker, operation);

        // Single fails on no entry as well as on two, so an operation must write exactly one line.
        var entry = Assert.Single(output.Entries);
        Assert.Equal(LogLevel.Debug, entry.Level);
        // The recorded line starts with the level and the tracker's full type name, so renaming or
        // moving the class changes the expected text.
        Assert.Equal("[DEBUG] Brickfall.Services.Tracking.DebugTracker: " + message, entry.Line);
    }

    /// <summary>
    /// The rows can carry only constants, so a name stands for the call. The arguments here must
    /// match the numbers and names in the expected texts, such as 59 for the session's duration.
    /// </summary>
    private static void Invoke(DebugTracker tracker, string operation)
    {
        switch (operation)
        {
            case "Show": tracker.TrackRewardedVideoShow("SkipLevel"); break;
            case "Complete": tracker.TrackRewardedVideoComplete("SkipLevel"); break;
            case "Click": tracker.TrackRewardedVideoClick("SkipLevel"); break;
            // Neither the trigger nor the code 204 appears in the expected line; only the show
            // operation prints its trigger.
            case "Fail": tracker.TrackRewardedVideoFail("SkipLevel", "204"); break;
            case "Rate": tracker.TrackRate(); break;
            case "SessionStart": tracker.TrackSessionStart(); break;
            case "SessionEnd": tracker.TrackSessionEnd(59); break;
            case "ConsentTrue": tracker.SetGdprConsent(true); break;
            case "ConsentFalse": tracker.SetGdprConsent(false); break;
            case "Xpromo": tracker.TrackXpromo(new XpromoEntry { Name = "Stackfall" }); break;
            case "AllLevels": tracker.TrackCompleteAllLevels(11); break;
            case "LevelComplete": tracker.TrackLevelComplete(12); break;
            case "Retry": tracker.TrackRetry(3); break;
            case "Skip": tracker.TrackSkip(4); break;
            // A row with an unknown name stops here with a clear message, not later as a missing
            // log entry.
            default: throw new ArgumentOutOfRangeException(nameof(operation), operation, "No such operation in the table.");
        }
    }
}
