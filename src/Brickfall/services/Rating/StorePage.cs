using Brickfall.Core.Config;

namespace Brickfall.Services.Rating;

/// <summary>The address of a game's store page.</summary>
public static class StorePage
{
    /// <summary>The store's own link, "market://details?id=" and the id, which only a device with the store app follows.</summary>
    public static string MarketUrl(string storeId) => "market://details?id=" + Uri.EscapeDataString(storeId);

    /// <summary>
    /// The page the desktop can open: the configured web address with the id appended; the market link when no
    /// address is configured.
    /// </summary>
    public static string Url(IAppConfig appConfig, string storeId)
    {
        ArgumentNullException.ThrowIfNull(appConfig);
        ArgumentNullException.ThrowIfNull(storeId);
        return string.IsNullOrEmpty(appConfig.StorePageAddress)
            ? MarketUrl(storeId)
            : appConfig.StorePageAddress + Uri.EscapeDataString(storeId);
    }
}
