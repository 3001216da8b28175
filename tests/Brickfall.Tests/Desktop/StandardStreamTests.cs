/*
 * Checks how the program treats standard streams that fail, and how it recognises one it can use.
 * The first two tests put a FailingWriter under the log sink or the FailSafeWriter and count how
 * often it was tried: after the first failure the stream must be left alone. A third test confirms
 * that a working stream receives its text unchanged. The last one asks StandardStreams about real
 * Linux descriptors.
 */
using Brickfall.Desktop.Platform;
using Brickfall.Engine.Logging;

namespace Brickfall.Tests.Desktop;

public sealed class StandardStreamTests
{
    [Theory]
    [MemberData(nameof(FailingWriter.Failures), MemberType = typeof(FailingWriter))]
    public void TheLogGoesOnWhenStandardErrorCannotBeWritten(string failure)
    {
        var stream = FailingWriter.For(failure);
        var logging = new LogFacility();
        logging.AddSink(new StandardErrorLogSink(stream));
        var logger = logging.GetLogger(typeof(StandardStreamTests));

        // Three lines are logged and none may throw, though the stream fails on the first.
        for (var i = 0; i < 3; i++) logger.Error("line " + i);

        // Tried once: a stream that failed is not tried again line after line.
        Assert.Equal(1, stream.Attempts);
    }

    [Theory]
    [MemberData(nameof(FailingWriter.Failures), MemberType = typeof(FailingWriter))]
    public void AnOutputThatCannotBeWrittenIsReportedOnceAndThenLeftAlone(string failure)
    {
        var stream = FailingWriter.For(failure);
        var reports = new List<string>();
        var output = new FailSafeWriter(stream, "standard output", reports.Add);

        // The first call fails and is reported; the next three must neither throw, nor report
        // again, nor reach the stream. The calls use different overloads, so each has to respect
        // the failure.
        output.WriteLine("{\"level\":0}");
        output.Write("{\"level\":");
        output.WriteLine(1);
        output.Flush();

        var report = Assert.Single(reports);
        Assert.Contains("standard output", report, StringComparison.Ordinal);
        // For "closed" the outer exception speaks only of denied access, so the report has to
        // carry the inner exception's message.
        Assert.Contains(failure == "full" ? "No space left on device" : "Bad file descriptor", report, StringComparison.Ordinal);
        Assert.Equal(1, stream.Attempts);
        Assert.True(output.HasFailed);
    }

    [Fact]
    public void AnOutputThatWorksGetsEveryLineAsWritten()
    {
        var stream = new StringWriter();
        var reports = new List<string>();
        var output = new FailSafeWriter(stream, "standard output", reports.Add);

        output.WriteLine("first");
        // A character and a number go through other overloads than a string, and together they
        // must form the one line "x2".
        output.Write('x');
        output.WriteLine(2);

        Assert.Equal("first" + Environment.NewLine + "x2" + Environment.NewLine, stream.ToString());
        Assert.Empty(reports);
        Assert.False(output.HasFailed);
    }

    [Fact]
    public void OnlyADescriptorOpenForWritingToSomewhereElseIsTakenForAnOutput()
    {
        // Elsewhere the test passes without checking anything, since it relies on handles being
        // file descriptors.
        if (!OperatingSystem.IsLinux()) return;
        var folder = Directory.CreateTempSubdirectory("brickfall-streams-");
        try
        {
            var path = Path.Combine(folder.FullName, "out.txt");
            // Opened first because FileMode.Create makes the file that the next handle opens for
            // reading.
            using var writable = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
            using var readable = File.OpenHandle(path, FileMode.Open, FileAccess.Read);
            // A pipe whose reading end this process holds itself, as the runtime's own pipes are when a closed standard
            // descriptor's number was given to one of them.
            using var pipe = new System.IO.Pipes.AnonymousPipeServerStream(System.IO.Pipes.PipeDirection.Out);
            using var ownReadingEnd = pipe.ClientSafePipeHandle;

            Assert.True(StandardStreams.IsUsableOutput(Descriptor(writable)), "a file open for writing");
            Assert.False(StandardStreams.IsUsableOutput(Descriptor(readable)), "a file open for reading only");
            Assert.False(StandardStreams.IsUsableOutput(Descriptor(pipe.SafePipeHandle)), "a pipe read by this process");
            // Linux hands out the lowest free number, so 1,048,576 is far above what this process
            // has open.
            Assert.False(StandardStreams.IsUsableOutput(1 << 20), "a descriptor that is not open");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// On Linux the raw handle is the descriptor's number. The handle has to stay open while the
    /// number is in use, which the callers' using declarations see to.
    /// </summary>
    private static int Descriptor(System.Runtime.InteropServices.SafeHandle handle) => (int)handle.DangerousGetHandle();
}
