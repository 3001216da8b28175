/*
 * Checks who falls under the consent rules: the fixed country list, the exact match against it,
 * and the preference that forces the popup on a device outside the region.
 */
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Consent;

namespace Brickfall.Tests.Services.Consent;

public sealed class LocaleServiceTests
{
    /// <summary>
    /// The comparison covers order as well as content, so a moved code fails like a missing one.
    /// </summary>
    [Fact]
    public void TheConsentRegionIsTheTwentyEightCountriesInTheirOrder()
    {
        Assert.Equal(
            [
                "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT",
                "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
            ],
            LocaleService.GdprCountryCodes);
    }

    /// <summary>
    /// Matching is case-sensitive and on the whole code: "de" and "DEU" both fail although "DE" is
    /// listed.
    /// </summary>
    [Theory]
    [InlineData("DE", true)]
    [InlineData("GB", true)]
    [InlineData("SE", true)]
    [InlineData("AT", true)]
    [InlineData("de", false)]
    [InlineData("US", false)]
    [InlineData("CH", false)]
    [InlineData("NO", false)]
    [InlineData("", false)]
    [InlineData("DEU", false)]
    public void ACountryNeedsConsentOnlyWhenItIsOneOfTheCodesExactly(string countryCode, bool needsConsent)
    {
        // The device reports US throughout, so the answer can come only from the code passed in.
        var locale = new LocaleService(new DeviceInfo(540, 960, "US", "English"));

        Assert.Equal(needsConsent, locale.NeedsGdprConsent(countryCode));
    }

    /// <summary>
    /// Only a stored 1 forces the rules. A 0 or 2 has no effect, and a 0 does not take a French
    /// device out of them.
    /// </summary>
    [Theory]
    [InlineData("FR", null, true)]
    [InlineData("FR", 0, true)]
    [InlineData("US", null, false)]
    [InlineData("US", 1, true)]
    [InlineData("US", 0, false)]
    [InlineData("US", 2, false)]
    [InlineData("", 1, true)]
    [InlineData("", null, false)]
    public void TheUserFallsUnderTheConsentRulesByTheDeviceCountryOrTheForcedPopup(string country, int? forced, bool affected)
    {
        var preferences = PreferenceStore.InMemory();
        if (forced is { } value)
            preferences.SetInt("Gdpr.ForceGdprPopup", value);
        var locale = new LocaleService(new DeviceInfo(540, 960, country, "English"));

        Assert.Equal(country, locale.CountryCode());
        Assert.Equal(affected, locale.IsUserAffectedByGdpr(preferences));
    }
}
