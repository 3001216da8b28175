namespace Brickfall.Desktop.Platform;

internal static class DesktopSystems
{
    /// <summary>The system this process runs on; any system that is neither Windows nor macOS is treated as Linux.</summary>
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;
}
