using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Platform.Urls;

/// <summary>The headless URL opener: applies the same rules as the desktop and records each URL it would have opened.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly Logger _logger;
    private readonly List<string> _opened = [];

    public RecordingUrlOpener(LogFacility logging)
    {
        _logger = logging.GetLogger(typeof(RecordingUrlOpener));
    }

    /// <summary>The URLs opened so far, oldest first; refused ones are not among them.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var reason))
        {
            _logger.Error("Refused to open \"" + url + "\": " + reason + ".");
            return false;
        }
        _opened.Add(url);
        return true;
    }
}
