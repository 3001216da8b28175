using CsCheck;

namespace Brickfall.Fuzz;

/// <summary>Runs a reader over generated inputs and counts what came of them; a fault is shrunk to a small input and reported.</summary>
public static class FuzzCampaign
{
    /// <summary>Reads <paramref name="inputs"/> generated inputs; <paramref name="seed"/> repeats an earlier run exactly (null: a new one).</summary>
    /// <remarks>A seeded run reads on one thread, so that it meets the same inputs every time; a new one uses every core the reader allows.</remarks>
    public static FuzzReport Run(ReaderTarget target, long inputs, string? seed = null)
    {
        long read = 0, refused = 0;
        var started = DateTime.UtcNow;
        string? failure = null;
        try
        {
            Mutations.For(target).Sample(input =>
                {
                    if (target.Read(input) == InputOutcome.Read) Interlocked.Increment(ref read);
                    else Interlocked.Increment(ref refused);
                },
                writeLine: _ => { },
                seed: seed,
                iter: inputs,
                threads: seed is null && target.IsThreadSafe ? -1 : 1,
                print: Describe);
        }
        catch (Exception exception)
        {
            var cause = exception.InnerException ?? exception;
            failure = exception.Message + Environment.NewLine + cause.GetType().FullName + ": " + cause.Message
                + Environment.NewLine + cause.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        }
        var seconds = (DateTime.UtcNow - started).TotalSeconds;
        return new FuzzReport(target.Name, inputs, read, refused, failure is null ? 0 : 1, seconds, failure);
    }

    private static string Describe(byte[] input)
    {
        var shown = input.AsSpan(0, Math.Min(input.Length, 512));
        return input.Length + " bytes: " + Convert.ToBase64String(shown) + (input.Length > shown.Length ? "..." : "");
    }
}
