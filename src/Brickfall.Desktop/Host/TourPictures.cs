using Brickfall.Engine.Logging;

namespace Brickfall.Desktop.Host;

/// <summary>
/// The pictures of a --tour: the first frame the splash screen shows, then each screen the bot comes to, once, a
/// few frames after it came there so that what moves in has settled; each named after what it shows.
/// </summary>
internal sealed class TourPictures(string folder, Logger logger)
{
    private const int SplashFrame = 3;
    private const int SettleFrames = 6;

    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private string _sight = "";
    private int _sightSince;

    /// <summary>Called while the frame's picture is drawn: writes it when it is one the tour still lacks.</summary>
    public void Look(int frame, string sight)
    {
        if (frame == SplashFrame)
            Take("splash");
        if (sight != _sight)
        {
            _sight = sight;
            _sightSince = frame;
        }
        if (_sight.Length > 0 && frame - _sightSince == SettleFrames)
            Take(_sight);
    }

    private void Take(string name)
    {
        if (!_taken.Add(name))
            return;
        Directory.CreateDirectory(folder);
        if (!Screenshot.TryWrite(Path.Combine(folder, name + ".png"), out var error))
            logger.Error("The tour's picture " + name + " was not written. " + error);
    }
}
