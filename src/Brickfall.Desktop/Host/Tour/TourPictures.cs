using Brickfall.Desktop.Host.Window;

namespace Brickfall.Desktop.Host.Tour;

/// <summary>The pictures of a --tour, written into one folder, each once, as "NAME.png".</summary>
internal sealed class TourPictures(string folder)
{
    private readonly List<string> _taken = [];

    public string Folder => folder;

    /// <summary>The names of the pictures written so far, in order.</summary>
    public IReadOnlyList<string> Taken => _taken;

    /// <summary>Called while the frame's picture is drawn: writes it unless a picture of that name was written already.</summary>
    /// <returns>False, with the reason, when the picture could not be written.</returns>
    public bool Take(string name, out string error)
    {
        error = "";
        if (_taken.Contains(name))
            return true;
        if (!Screenshot.TryWrite(Path.Combine(folder, name + ".png"), out error))
            return false;
        _taken.Add(name);
        return true;
    }
}
