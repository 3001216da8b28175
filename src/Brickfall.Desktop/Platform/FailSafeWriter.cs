using System.Text;

namespace Brickfall.Desktop.Platform;

/// <summary>
/// A standard stream that a closed descriptor or a full device cannot turn into a crash: the first failure is
/// reported once, and from then on what is written there is dropped.
/// </summary>
/// <remarks>
/// The system reports a closed descriptor as an access error and a full device as an I/O error; both end the
/// stream's use for the run, since lines written after a gap would read as if none were missing.
/// </remarks>
internal sealed class FailSafeWriter(TextWriter inner, string name, Action<string>? report) : TextWriter
{
    public bool HasFailed { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override void Write(char value)
    {
        if (HasFailed) return;
        try
        {
            inner.Write(value);
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
            Failed(e);
        }
    }

    public override void Write(string? value)
    {
        if (HasFailed) return;
        try
        {
            inner.Write(value);
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
            Failed(e);
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    public override void WriteLine(string? value)
    {
        if (HasFailed) return;
        try
        {
            inner.WriteLine(value);
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
            Failed(e);
        }
    }

    public override void WriteLine() => WriteLine(string.Empty);

    public override void Flush()
    {
        if (HasFailed) return;
        try
        {
            inner.Flush();
        }
        catch (Exception e) when (IsStreamFailure(e))
        {
            Failed(e);
        }
    }

    internal static bool IsStreamFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;

    private void Failed(Exception e)
    {
        HasFailed = true;
        report?.Invoke(name + " cannot be written (" + (e.InnerException ?? e).Message + "); what the program writes there is lost from here on.");
    }
}
