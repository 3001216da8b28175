using System.ComponentModel;
using System.Diagnostics;
using Brickfall.Engine.Logging;
using Brickfall.Engine.Platform.Urls;

namespace Brickfall.Desktop.Platform;

/// <summary>Opens URLs with the desktop's own opener program (xdg-open, open, explorer), the URL as its one argument, never through a shell.</summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Logger _logger;
    private readonly DesktopSystem _system;
    private readonly Func<ProcessStartInfo, Process?> _start;

    /// <summary>Creates the opener of the operating system this process runs on.</summary>
    public DesktopUrlOpener(LogFacility logging)
        : this(logging, DesktopSystems.Current, Process.Start)
    {
    }

    internal DesktopUrlOpener(LogFacility logging, DesktopSystem system, Func<ProcessStartInfo, Process?> start)
    {
        _logger = logging.GetLogger(typeof(DesktopUrlOpener));
        _system = system;
        _start = start;
    }

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var reason))
        {
            _logger.Error("Refused to open \"" + url + "\": " + reason + ".");
            return false;
        }

        var startInfo = BuildStartInfo(url, _system);
        try
        {
            if (_start(startInfo) is { } process) WatchExit(process, url);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _logger.Error("Could not open \"" + url + "\" with " + startInfo.FileName + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The process that opens <paramref name="url"/> on <paramref name="system"/>: the opener program, the URL as one argument, no shell.</summary>
    internal static ProcessStartInfo BuildStartInfo(string url, DesktopSystem system)
    {
        var startInfo = new ProcessStartInfo
        {
            // On Windows "start" is a command of the shell; Explorer opens a URL with the registered program without one.
            FileName = system switch
            {
                DesktopSystem.Windows => "explorer.exe",
                DesktopSystem.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        startInfo.ArgumentList.Add(url);
        return startInfo;
    }

    /// <summary>
    /// Says when the opener found nothing to open the link with (xdg-open and open end with a non-zero code;
    /// Explorer ends with one even when it succeeded, so its answer tells nothing).
    /// </summary>
    internal void ReportExit(string url, string opener, int exitCode)
    {
        if (exitCode == 0 || _system == DesktopSystem.Windows) return;
        _logger.Error("Nothing could open \"" + url + "\": " + opener + " ended with code " + exitCode + ".");
    }

    private void WatchExit(Process process, string url)
    {
        var opener = process.StartInfo.FileName;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            ReportExit(url, opener, process.ExitCode);
            process.Dispose();
        };
    }
}
