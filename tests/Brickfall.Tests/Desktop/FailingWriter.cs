/*
 * Gives stream tests a writer whose overridden writes and flush fail, and counts how often it was
 * tried. They go through Fail, which throws what the failure delegate creates.
 */
using System.Text;

namespace Brickfall.Tests.Desktop;

/// <summary>A standard stream that cannot be written: on a full device, or closed (the system's "bad file descriptor").</summary>
internal sealed class FailingWriter(Func<Exception> failure) : TextWriter
{
    public int Attempts { get; private set; }

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Fail();

    public override void Write(string? value) => Fail();

    public override void WriteLine(string? value) => Fail();

    public override void Flush() => Fail();

    public static TheoryData<string> Failures() => ["full", "closed"];

    /// <summary>
    /// Kinds other than "full" get an exception whose telling text, "Bad file descriptor", is only
    /// in the inner exception.
    /// </summary>
    public static FailingWriter For(string kind) => new(kind switch
    {
        "full" => () => new IOException("No space left on device"),
        _ => () => new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
    });

    private void Fail()
    {
        // Counted before the throw, so a failed attempt counts too.
        Attempts++;
        throw failure();
    }
}
