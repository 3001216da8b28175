namespace Brickfall.Core.Config;

/// <summary>The application configuration: values read at start-up, before the contexts exist.</summary>
public interface IAppConfig
{
    /// <summary>Frames per second the engine aims at.</summary>
    int TargetFrameRate { get; }

    /// <summary>The application's name as players see it ("${productName}" in texts).</summary>
    string ProductName { get; }

    /// <summary>The application's package identifier, the id of its page in the Android store.</summary>
    string PackageIdentifier { get; }

    /// <summary>
    /// The web address of a store page without its id ("https://…/details?id="): the desktop cannot follow the
    /// store's "market" links, so store pages open here with the id appended.
    /// </summary>
    string StorePageAddress { get; }
}
