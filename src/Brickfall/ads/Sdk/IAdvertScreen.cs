namespace Brickfall.Ads.Sdk;

/// <summary>Where the simulated network shows its video: full screen, above the game, until the video closes.</summary>
public interface IAdvertScreen
{
    /// <summary>A video starts: it plays for <paramref name="videoSeconds"/> and may be closed after <paramref name="closableAfterSeconds"/>.</summary>
    void Present(AdMediationSdk network, float videoSeconds, float closableAfterSeconds);

    /// <summary>The video has closed, at its end or by the player.</summary>
    void Dismiss();
}
