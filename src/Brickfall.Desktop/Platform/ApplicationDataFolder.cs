namespace Brickfall.Desktop.Platform;

/// <summary>
/// Where each system keeps an application's data for its user: the XDG config home on Linux, the roaming
/// application data folder on Windows, Application Support on macOS.
/// </summary>
internal static class ApplicationDataFolder
{
    public const string ProductFolder = "Brickfall";

    /// <summary>The game's folder on this machine; null when the system names no home for the user.</summary>
    public static string? ForThisSystem() => Resolve(
        DesktopSystems.Current,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// The game's folder for a system, from its environment, the user's home and the roaming folder the
    /// system reports. The folder need not exist yet: the preferences file creates it on its first write.
    /// </summary>
    public static string? Resolve(DesktopSystem system, Func<string, string?> environment, string? home, string? roaming)
    {
        var root = system switch
        {
            DesktopSystem.Windows => NonEmpty(roaming),
            DesktopSystem.MacOS => NonEmpty(home) is { } macHome ? Path.Combine(macHome, "Library", "Application Support") : null,
            // The XDG base directory rules ignore a relative XDG_CONFIG_HOME.
            _ => environment("XDG_CONFIG_HOME") is { } xdg && Path.IsPathFullyQualified(xdg) ? xdg
                : NonEmpty(home) is { } unixHome ? Path.Combine(unixHome, ".config") : null,
        };
        return root is null ? null : Path.Combine(root, ProductFolder);
    }

    private static string? NonEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;
}
