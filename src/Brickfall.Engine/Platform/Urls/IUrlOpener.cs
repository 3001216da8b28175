namespace Brickfall.Engine.Platform.Urls;

/// <summary>Opens a URL outside the game (browser, mail, store); only the schemes of <see cref="UrlPolicy"/> are opened.</summary>
public interface IUrlOpener
{
    /// <summary>Hands <paramref name="url"/> to the system; false (with a logged error) when it was refused or could not be handed on.</summary>
    bool Open(string url);
}
