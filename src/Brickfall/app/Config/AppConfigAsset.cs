/*
 * Supplies the frame rate that AppControllerBehaviour gives the platform before building
 * AppController.
 */
using Brickfall.Engine.Templates;

namespace Brickfall.App;

/// <summary>The authored application configuration.</summary>
public sealed class AppConfigAsset : ConfigAsset, IAppConfig
{
    [Authored] private int _targetFrameRate = 60;

    public int TargetFrameRate => _targetFrameRate;
}
