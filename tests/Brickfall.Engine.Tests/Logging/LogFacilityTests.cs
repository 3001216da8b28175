/*
 * Checks how the log facility hands lines from its loggers to the attached sinks. Each test uses
 * its own facility, with LogRecorder sinks that keep the lines they receive. Lines logged while no
 * sink is attached are held back and given to the next one added, so the order of AddSink and
 * logging calls matters.
 */
using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Tests.Logging;

public sealed class LogFacilityTests
{
    [Fact]
    public void ALoggerForATypeIsNamedAfterItsFullNameAndWritesFormattedLinesToEverySink()
    {
        var facility = new LogFacility();
        var first = new LogRecorder();
        var second = new LogRecorder();
        facility.AddSink(first);
        facility.AddSink(second);

        facility.GetLogger<LogFacilityTests>().Warn("low on bricks");

        // Two blanks follow the level because "[WARN]" is padded to seven characters before the
        // separating blank.
        const string expected = "[WARN]  Brickfall.Engine.Tests.Logging.LogFacilityTests: low on bricks";
        Assert.Equal([expected], first.Lines);
        Assert.Equal([expected], second.Lines);
        Assert.Equal(LogLevel.Warn, first.Entries[0].Level);
    }

    [Fact]
    public void LinesLoggedWhileNoSinkIsAttachedReachTheNextSinkInOrder()
    {
        var facility = new LogFacility();
        var logger = facility.GetLogger("Start");
        logger.Error("preferences damaged");
        logger.Info("defaults used");

        var recorder = new LogRecorder();
        facility.AddSink(recorder);
        // Logged after the sink was attached, so it must come behind the two lines that were held
        // back.
        logger.Debug("running");

        Assert.Equal(
            ["[ERROR] Start: preferences damaged", "[INFO]  Start: defaults used", "[DEBUG] Start: running"],
            recorder.Lines);
    }

    [Fact]
    public void AttachingTheSameSinkTwiceWritesEachLineOnce()
    {
        var facility = new LogFacility();
        var recorder = new LogRecorder();
        facility.AddSink(recorder);
        facility.AddSink(recorder);

        facility.GetLogger("X").Info("once");

        Assert.Single(recorder.Lines);
    }

    [Fact]
    public void ARemovedSinkGetsNoMoreLines()
    {
        var facility = new LogFacility();
        var recorder = new LogRecorder();
        facility.AddSink(recorder);
        // A second sink stays attached, so the line below is really delivered and not just held
        // back for want of a sink.
        facility.AddSink(new LogRecorder());

        Assert.True(facility.RemoveSink(recorder));
        facility.GetLogger("X").Info("after");

        Assert.Empty(recorder.Lines);
    }
}
