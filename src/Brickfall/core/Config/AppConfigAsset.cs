/*
 * Serves the application settings through get-only properties over private authored fields, so
 * callers cannot assign them; unless authored otherwise, the frame rate is 60 and the texts are
 * empty, not null.
 */
using Brickfall.Engine.Templates;

namespace Brickfall.Core.Config;

/// <summary>The authored application configuration.</summary>
public sealed class AppConfigAsset : ConfigAsset, IAppConfig
{
    [Authored] private int _targetFrameRate = 60;
    [Authored] private string _productName = "";
    [Authored] private string _packageIdentifier = "";
    [Authored] private string _storePageAddress = "";

    public int TargetFrameRate => _targetFrameRate;

    public string ProductName => _productName;

    public string PackageIdentifier => _packageIdentifier;

    public string StorePageAddress => _storePageAddress;
}
