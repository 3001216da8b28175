using System.Runtime.InteropServices;

namespace Brickfall.Engine.Platform.Files;

/// <summary>Tells an ordinary file from a device, a pipe or a folder before anything opens it.</summary>
/// <remarks>
/// .NET reports every Unix device and pipe as a "normal" file, and opening a pipe for reading waits for a writer,
/// so on Unix the type comes from the system's own status call (through the runtime's native shim, which every
/// .NET install carries); on Windows from the file's attributes. Symbolic links are followed.
/// </remarks>
public static class FileKinds
{
    // The runtime shim's portable file-type bits (the same values on every Unix).
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int ModeOffset = 4;
    private const int StatusBufferSize = 512;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0 || path.Contains('\0'))
            return FileKind.Unknown;
        return OperatingSystem.IsWindows() ? OfWindowsPath(path) : OfUnixPath(path);
    }

    private static FileKind OfWindowsPath(string path)
    {
        try
        {
            if (Directory.Exists(path)) return FileKind.Directory;
            if (!File.Exists(path)) return FileKind.Absent;
            var attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }

    private static FileKind OfUnixPath(string path)
    {
        var status = new byte[StatusBufferSize];
        int result;
        try
        {
            result = Stat(path, status);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path) ? FileKind.Unknown : Directory.Exists(path) ? FileKind.Directory : FileKind.Absent;
        }
        if (result != 0)
            return File.Exists(path) || Directory.Exists(path) ? FileKind.Unknown : FileKind.Absent;
        var mode = BitConverter.ToInt32(status, ModeOffset) & TypeMask;
        return mode switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
