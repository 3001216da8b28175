using Microsoft.Win32.SafeHandles;

namespace Brickfall.Desktop.Platform;

/// <summary>Makes standard output and standard error safe to write to, whatever the program was started with.</summary>
/// <remarks>
/// A descriptor the program was started without is not simply missing: the system hands its number to the next file
/// opened, and by the time the program runs the runtime has opened its own pipes, so "standard error" may be the
/// reading end of one (every write fails) or its writing end (every write goes into the runtime's own signalling).
/// So a stream is used only when its descriptor is open for writing to somewhere outside this process; a number
/// still free is filled with the null device, so that no file the game opens later takes it; and each stream is
/// wrapped so that a failure later on (a full device) is reported once and does not stop the game.
/// </remarks>
internal static class StandardStreams
{
    private const int OutputDescriptor = 1;
    private const int ErrorDescriptor = 2;
    private const int AccessModeMask = 3;
    private const int ReadOnlyMode = 0;

    // Held for the whole run: closing one would free its number again.
    private static readonly List<SafeFileHandle> _nullFillers = [];

    public static void Install()
    {
        var outputUsable = IsUsableOutput(OutputDescriptor);
        var errorUsable = IsUsableOutput(ErrorDescriptor);
        FillFreeStandardDescriptors();
        var error = new FailSafeWriter(errorUsable ? Console.Error : TextWriter.Null, "standard error", report: null);
        Console.SetError(error);
        void Report(string problem) => error.WriteLine("Brickfall: " + problem);
        Console.SetOut(new FailSafeWriter(outputUsable ? Console.Out : TextWriter.Null, "standard output", Report));
        if (!outputUsable) Report("standard output is closed; what the program writes there is lost.");
    }

    /// <summary>Whether <paramref name="descriptor"/> is open for writing to something outside this process.</summary>
    /// <remarks>Told from the system's own account of the process's descriptors, where there is one (Linux); elsewhere every stream is taken as it is.</remarks>
    internal static bool IsUsableOutput(int descriptor)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (AccessMode(descriptor) is not { } mode) return !Directory.Exists("/proc/self/fdinfo");
        if (mode == ReadOnlyMode) return false;
        if (Target(descriptor) is not { } target || !target.StartsWith("pipe:", StringComparison.Ordinal)) return true;
        // A pipe whose reading end this process holds leads back into it.
        foreach (var entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
        {
            if (!int.TryParse(Path.GetFileName(entry), out var other) || other == descriptor) continue;
            if (Target(other) == target && AccessMode(other) == ReadOnlyMode) return false;
        }
        return true;
    }

    // The system gives out the lowest free number: while one of 0, 1 and 2 is free, opening the null device takes it.
    private static void FillFreeStandardDescriptors()
    {
        if (OperatingSystem.IsWindows()) return;
        while (true)
        {
            SafeFileHandle handle;
            try
            {
                handle = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
            if (handle.DangerousGetHandle() > ErrorDescriptor)
            {
                handle.Dispose();
                return;
            }
            _nullFillers.Add(handle);
        }
    }

    private static int? AccessMode(int descriptor)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/fdinfo/" + descriptor))
            {
                if (line.StartsWith("flags:", StringComparison.Ordinal))
                    return Convert.ToInt32(line["flags:".Length..].Trim(), 8) & AccessModeMask;
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    private static string? Target(int descriptor)
    {
        try
        {
            return new FileInfo("/proc/self/fd/" + descriptor).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
