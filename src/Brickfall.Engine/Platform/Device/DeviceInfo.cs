using Brickfall.Engine.Logging;

namespace Brickfall.Engine.Platform.Device;

/// <summary>What the game knows of the device: screen size, safe area, country and system language.</summary>
public sealed class DeviceInfo
{
    /// <summary>Creates the device as described, without overrides or insets: for tests and hosts that know their values.</summary>
    public DeviceInfo(int screenWidth, int screenHeight, string countryCode, string systemLanguage)
    {
        SetScreenSize(screenWidth, screenHeight);
        CountryCode = countryCode;
        SystemLanguage = systemLanguage;
    }

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth { get; private set; }

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight { get; private set; }

    /// <summary>Top inset of the safe area in pixels, as simulated.</summary>
    public int SafeAreaTop { get; private set; }

    /// <summary>Bottom inset of the safe area in pixels, as simulated.</summary>
    public int SafeAreaBottom { get; private set; }

    /// <summary>The part of the screen not covered by the insets, in screen pixels, origin bottom left.</summary>
    public ScreenRect SafeArea
    {
        get
        {
            var top = Math.Min(SafeAreaTop, ScreenHeight);
            var bottom = Math.Min(SafeAreaBottom, ScreenHeight - top);
            return new ScreenRect(0, bottom, ScreenWidth, ScreenHeight - top - bottom);
        }
    }

    /// <summary>The device's two-letter upper-case country code; empty when unknown.</summary>
    public string CountryCode { get; }

    /// <summary>The English name of the device's language, one of <see cref="SystemLanguages.Names"/>.</summary>
    public string SystemLanguage { get; }

    /// <summary>Builds the device from <paramref name="options"/> over the system locale <paramref name="systemLocale"/>; a bad override is logged and the system's value kept, and insets that together take more than half of the screen's height are refused.</summary>
    public static DeviceInfo Create(DeviceOptions options, string systemLocale, LogFacility logging)
    {
        var logger = logging.GetLogger(typeof(DeviceInfo));
        var locale = LocaleTag.Parse(systemLocale);

        var country = locale.Region;
        if (options.Country is not null)
        {
            if (DeviceOptions.TryParseCountry(options.Country, out var overridden))
                country = overridden;
            else
                logger.Error("The country \"" + options.Country + "\" is not a two-letter code; the system's country \"" + country + "\" is used.");
        }

        var language = SystemLanguages.FromLocale(locale);
        if (options.Language is not null)
        {
            if (SystemLanguages.TryGetName(options.Language, out var overridden))
                language = overridden;
            else
                logger.Error("The language \"" + options.Language + "\" is not a known language name; the system's language \"" + language + "\" is used.");
        }

        var device = new DeviceInfo(options.ScreenWidth, options.ScreenHeight, country, language);
        // A phone's notch and home bar take a sliver of its height; insets that leave less than half of the screen would
        // squeeze the whole interface into what is left, so they are taken for a mistake.
        if ((long)options.SafeAreaTop + options.SafeAreaBottom > options.ScreenHeight / 2)
            logger.Error("The safe-area insets " + options.SafeAreaTop + "," + options.SafeAreaBottom + " leave less than half of the "
                + options.ScreenHeight + "-pixel-high screen; the game runs without insets.");
        else
            device.SetSimulatedInsets(options.SafeAreaTop, options.SafeAreaBottom);
        return device;
    }

    /// <summary>Reports a new screen size (the window was resized); the insets stay.</summary>
    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Simulates the insets of a phone's notch and home bar, in pixels.</summary>
    public void SetSimulatedInsets(int top, int bottom)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(top);
        ArgumentOutOfRangeException.ThrowIfNegative(bottom);
        SafeAreaTop = top;
        SafeAreaBottom = bottom;
    }
}
