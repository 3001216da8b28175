using Brickfall.Core;
using Brickfall.Engine.Platform.Device;
using Brickfall.Engine.Platform.Preferences;
using Brickfall.Services.Settings;

namespace Brickfall.Services.Consent;

/// <summary>The device's country and whether it lies in the consent region.</summary>
public sealed class LocaleService
{
    private static readonly ProcessSingleton<LocaleService> _instance = new("LocaleService.Instance");

    private readonly DeviceInfo _device;

    public LocaleService(DeviceInfo device)
    {
        ArgumentNullException.ThrowIfNull(device);
        _device = device;
    }

    /// <summary>The service of the process; set once by the application root before any system exists.</summary>
    public static LocaleService Instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The two-letter upper-case codes of the countries whose users are asked for consent.</summary>
    public static IReadOnlyList<string> GdprCountryCodes { get; } =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB",
    ];

    /// <summary>The device's two-letter country code, as the platform reports it; empty when unknown.</summary>
    public string CountryCode() => _device.CountryCode;

    /// <summary>True when <paramref name="countryCode"/> is exactly one of <see cref="GdprCountryCodes"/> (case-sensitive).</summary>
    public bool NeedsGdprConsent(string countryCode)
    {
        foreach (var code in GdprCountryCodes)
        {
            if (string.Equals(code, countryCode, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Whether the user is treated as inside the consent region in this run: the device's country needs consent, or the debug options force it.</summary>
    public bool IsUserAffectedByGdpr(IPreferences preferences) =>
        NeedsGdprConsent(CountryCode()) || preferences.GetInt(PreferenceKeys.ForceGdprPopup, 0) == 1;

    internal static void ResetInstance() => _instance.Reset();
}
