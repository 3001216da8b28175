namespace Brickfall.Fuzz;

/// <summary>
/// One reader of outside input, as the fuzzer drives it: the authored files it is seeded with, and one call that
/// reads an input and says what came of it. Any exception other than the reader's documented error is a fault.
/// </summary>
public abstract class ReaderTarget
{
    /// <summary>The reader's name on the command line and in the figures ("templates", "fonts").</summary>
    public abstract string Name { get; }

    /// <summary>Real inputs the mutations start from.</summary>
    public abstract IReadOnlyList<byte[]> Seeds { get; }

    /// <summary>Byte sequences that mean something to this reader, spliced in by the mutations.</summary>
    public virtual IReadOnlyList<byte[]> Tokens { get; } = [];

    /// <summary>Whether inputs may be read on several threads at once.</summary>
    public virtual bool IsThreadSafe => true;

    /// <summary>Reads one input; returns <see cref="InputOutcome.Refused"/> for the reader's documented error and throws for anything else.</summary>
    public abstract InputOutcome Read(byte[] input);
}
