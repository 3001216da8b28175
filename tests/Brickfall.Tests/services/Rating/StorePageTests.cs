/*
 * Checks how the store page address is put together from a configured address and a package id,
 * through a small config whose address is set per case.
 */
using Brickfall.Core.Config;
using Brickfall.Services.Rating;

namespace Brickfall.Tests.Services.Rating;

public sealed class StorePageTests
{
    /// <summary>
    /// The id is escaped before it is appended: "a b&amp;c" becomes "a%20b%26c". An empty address
    /// selects the market link.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=", "com.zolvik.brickfall", "https://play.google.com/store/apps/details?id=com.zolvik.brickfall")]
    [InlineData("https://store.example/app/", "a b&c", "https://store.example/app/a%20b%26c")]
    [InlineData("", "com.zolvik.brickfall", "market://details?id=com.zolvik.brickfall")]
    public void TheStorePageIsTheConfiguredAddressWithTheIdOrTheMarketLinkWithoutOne(string address, string id, string expected)
    {
        Assert.Equal(expected, StorePage.Url(new Config(address), id));
    }

    private sealed class Config(string storePageAddress) : IAppConfig
    {
        public int TargetFrameRate => 60;

        public string ProductName => "Brickfall";

        public string PackageIdentifier => "com.zolvik.brickfall";

        public string StorePageAddress => storePageAddress;
    }
}
